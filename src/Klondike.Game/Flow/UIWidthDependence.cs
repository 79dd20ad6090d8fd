using System.Numerics;
using Klondike.Runtime.Graphics;

namespace Klondike.Game.Flow;

/// <summary>Sizes a panel by the screen's width: it covers the same share of the width as when authored.</summary>
public sealed class UIWidthDependence : ProportionalRect
{
    public override (Vector2 Position, Vector2 Size) Fit(RectF initialRect, RectF initialScreen, Vector2 screen)
    {
        var ratio = initialScreen.Width / initialRect.Width;
        var aspect = initialRect.Height / initialRect.Width;
        var width = screen.X / ratio;
        return Place(initialRect, width, aspect * width);
    }
}
