using System.Numerics;
using Klondike.Runtime.Graphics;

namespace Klondike.Runtime.Ui;

/// <summary>
/// Rectangle arithmetic of the UI. Inside the runtime, canvas-space rectangles keep X, Y as the bottom-left
/// corner with y up, as a scene author places elements; only <see cref="ToScreen"/> turns them y down.
/// </summary>
internal static class UiGeometry
{
    public static RectF CanvasRect(GameRuntime runtime) => new(0, 0, runtime.ScreenWidth, runtime.ScreenHeight);

    public static (RectF Rect, Vector2 Scale) Place(RectTransform element, RectF parentRect, Vector2 parentScale)
    {
        var anchor = new Vector2(
            parentRect.X + element.Anchor.X * parentRect.Width,
            parentRect.Y + element.Anchor.Y * parentRect.Height);
        var pivotPoint = anchor + parentScale * element.AnchoredPosition;
        var scale = parentScale * new Vector2(element.LocalScale.X, element.LocalScale.Y);
        var width = element.Size.X * scale.X + (element.StretchWidth ? parentRect.Width * element.LocalScale.X : 0f);
        var height = element.Size.Y * scale.Y + (element.StretchHeight ? parentRect.Height * element.LocalScale.Y : 0f);
        var rect = new RectF(pivotPoint.X - element.Pivot.X * width, pivotPoint.Y - element.Pivot.Y * height, width, height);
        return (rect, scale);
    }

    /// <summary>A canvas under no other canvas spans the screen; a nested one is laid out like any element.</summary>
    public static bool IsRootCanvas(GameObject element)
    {
        if (element.GetComponent<Canvas>() is null)
        {
            return false;
        }
        for (var node = element.Parent; node is not null; node = node.Parent)
        {
            if (node.GetComponent<Canvas>() is not null)
            {
                return false;
            }
        }
        return true;
    }

    public static RectF ToScreen(RectF canvasRect, float screenHeight) =>
        canvasRect with { Y = screenHeight - (canvasRect.Y + canvasRect.Height) };
}
