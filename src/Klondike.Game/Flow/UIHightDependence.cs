using System.Numerics;
using Klondike.Runtime.Graphics;

namespace Klondike.Game.Flow;

/// <summary>Sizes a panel by the screen's height: it covers the same share of the height as when authored.</summary>
public sealed class UIHightDependence : ProportionalRect
{
    protected override float Scale(RectF initialScreen, Vector2 screen) => screen.Y / initialScreen.Height;
}
