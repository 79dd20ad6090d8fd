using System.Numerics;
using Klondike.Runtime.Graphics;

namespace Klondike.Game.Flow;

/// <summary>Sizes a panel by the screen's width: it covers the same share of the width as when authored.</summary>
public sealed class UIWidthDependence : ProportionalRect
{
    protected override float Scale(RectF initialScreen, Vector2 screen) => screen.X / initialScreen.Width;
}
