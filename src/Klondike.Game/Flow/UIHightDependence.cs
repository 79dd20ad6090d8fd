using System.Numerics;
using Klondike.Runtime.Graphics;

namespace Klondike.Game.Flow;

/// <summary>Sizes a panel by the screen's height: it covers the same share of the height as when authored.</summary>
public sealed class UIHightDependence : ProportionalRect
{
    public override (Vector2 Position, Vector2 Size) Fit(RectF initialRect, RectF initialScreen, Vector2 screen)
    {
        var ratio = initialScreen.Height / initialRect.Height;
        var aspect = initialRect.Height / initialRect.Width;
        var height = screen.Y / ratio;
        return Place(initialRect, height / aspect, height);
    }
}
