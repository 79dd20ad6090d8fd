/*
 * Rebuilds the frame's DrawList from empty on each Draw call. DrawWorld adds the sprites first and
 * DrawUi the canvas elements after them, so the UI covers the world, as items are painted in list
 * order. The three lists are working buffers kept between frames, so calls to Draw on one instance
 * must not overlap.
 */
using System.Numerics;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.Ui;
using Klondike.Runtime.World;

namespace Klondike.Runtime.Rendering;

/// <summary>
/// Turns the scene into the frame's paint order: world sprites back to front (larger z first, ties in the
/// order the renderers were made), then each canvas's elements in hierarchy order. Reads the scene only.
/// </summary>
internal sealed class SceneDrawer
{
    private readonly List<(Vector3 Position, long Sequence, SpriteRenderer Renderer)> _sprites = [];
    private readonly List<UiNode> _nodes = [];
    private readonly List<Canvas> _canvases = [];

    public void Draw(GameRuntime runtime, DrawList list)
    {
        list.Clear();
        DrawWorld(runtime, list);
        DrawUi(runtime, list);
    }

    private void DrawWorld(GameRuntime runtime, DrawList list)
    {
        _sprites.Clear();
        foreach (var renderer in runtime.SpriteRenderers)
        {
            if (renderer.Enabled && renderer.Sprite is not null && renderer.Color.A > 0 && renderer.GameObject.ActiveInHierarchy)
            {
                _sprites.Add((renderer.Transform.WorldPosition, renderer.Sequence, renderer));
            }
        }
        // List.Sort is not stable, so Sequence must settle equal depths, or tied sprites could
        // swap places. Depths 1, 5, 1 with sequences 9, 3, 4 paint as 3, 4, 9; PointerRouter
        // likewise prefers the later made at equal z.
        _sprites.Sort(static (a, b) => a.Position.Z != b.Position.Z
            ? b.Position.Z.CompareTo(a.Position.Z)
            : a.Sequence.CompareTo(b.Sequence));
        var view = runtime.View;
        foreach (var (position, _, renderer) in _sprites)
        {
            var sprite = renderer.Sprite!;
            var scale = renderer.Transform.WorldScale;
            var width = sprite.WorldWidth * scale.X;
            var height = sprite.WorldHeight * scale.Y;
            // A zero or negative scale on either axis drops the sprite, so negative scale cannot
            // mirror it.
            if (width <= 0 || height <= 0)
            {
                continue;
            }
            var center = view.WorldToScreen(new Vector2(position.X, position.Y));
            // At 100 pixels per unit, a sprite 2 units wide scaled by 1.5 covers 300 pixels.
            var bounds = RectF.FromCenter(center, width * view.PixelsPerUnit, height * view.PixelsPerUnit);
            list.Add(new DrawItem(DrawItemKind.Sprite, bounds, renderer.Color, sprite));
        }
    }

    private void DrawUi(GameRuntime runtime, DrawList list)
    {
        UiTree.Collect(runtime, _canvases, _nodes);
        foreach (var node in _nodes)
        {
            if (node.ScreenRect.Width <= 0 || node.ScreenRect.Height <= 0)
            {
                continue;
            }
            foreach (var component in node.Object.ComponentList)
            {
                if (component is Graphic { Enabled: true, IsDestroyed: false } graphic)
                {
                    // Several graphics on one object stack in component order, the last on top.
                    graphic.AppendTo(list, node.ScreenRect, node.Alpha);
                }
            }
        }
    }
}
