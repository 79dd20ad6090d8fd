using System.Numerics;
using Klondike.Runtime.Graphics;

namespace Klondike.Runtime.Ui;

/// <summary>A visible UI element as the frame sees it: its screen rectangle and the effects of the groups above.</summary>
internal readonly record struct UiNode(GameObject Object, RectF ScreenRect, float Alpha, bool BlocksRaycasts);

/// <summary>
/// Walks the canvases in drawing order and lists their visible elements in hierarchy order, so drawing reads
/// the list forwards and hit testing backwards. Inactive elements and those faded to 0 are left out with
/// everything below them.
/// </summary>
internal static class UiTree
{
    public static void Collect(GameRuntime runtime, List<Canvas> canvasBuffer, List<UiNode> into)
    {
        into.Clear();
        canvasBuffer.Clear();
        foreach (var canvas in runtime.Canvases)
        {
            if (canvas.GameObject.ActiveInHierarchy && UiGeometry.IsRootCanvas(canvas.GameObject))
            {
                canvasBuffer.Add(canvas);
            }
        }
        canvasBuffer.Sort(static (a, b) => a.SortOrder != b.SortOrder
            ? a.SortOrder.CompareTo(b.SortOrder)
            : a.Sequence.CompareTo(b.Sequence));
        var screen = UiGeometry.CanvasRect(runtime);
        foreach (var canvas in canvasBuffer)
        {
            Visit(canvas.GameObject, screen, Vector2.One, 1f, true, runtime.ScreenHeight, into);
        }
    }

    /// <summary>The front-most element under <paramref name="screenPoint"/> that catches the pointer, if any.</summary>
    public static GameObject? Raycast(List<UiNode> nodes, Vector2 screenPoint)
    {
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            var node = nodes[i];
            if (node.BlocksRaycasts && node.ScreenRect.Width > 0 && node.ScreenRect.Height > 0
                && node.ScreenRect.Contains(screenPoint) && CatchesPointer(node.Object))
            {
                return node.Object;
            }
        }
        return null;
    }

    private static void Visit(GameObject element, RectF rect, Vector2 scale, float alpha, bool blocks, float screenHeight, List<UiNode> into)
    {
        if (element.GetComponent<CanvasGroup>() is { } group)
        {
            alpha *= group.Alpha;
            blocks &= group.BlocksRaycasts;
        }
        if (alpha <= 0)
        {
            return;
        }
        into.Add(new UiNode(element, UiGeometry.ToScreen(rect, screenHeight), alpha, blocks));
        foreach (var child in element.ChildList)
        {
            if (child.ActiveSelf && child.RectTransform is { } childRect)
            {
                var (placed, childScale) = UiGeometry.Place(childRect, rect, scale);
                Visit(child, placed, childScale, alpha, blocks, screenHeight, into);
            }
        }
    }

    private static bool CatchesPointer(GameObject element)
    {
        foreach (var component in element.ComponentList)
        {
            if (component is Graphic { Enabled: true, RaycastTarget: true, IsDestroyed: false })
            {
                return true;
            }
        }
        return false;
    }
}
