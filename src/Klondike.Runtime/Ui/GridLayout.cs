using System.Numerics;

namespace Klondike.Runtime.Ui;

/// <summary>
/// Lays out the active children of its element in a grid of equal cells, row by row from the top-left,
/// centred in the element; applied at the end of every frame. One column gives a column, many give a row.
/// </summary>
public sealed class GridLayout : Component
{
    private int _columns = 1;

    public int Columns
    {
        get => _columns;
        set => _columns = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), "A grid needs a column.");
    }

    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    // Runs every frame: two passes over the children rather than a list of the cells.
    internal void Apply()
    {
        var count = 0;
        foreach (var child in GameObject.ChildList)
        {
            if (IsCell(child))
            {
                count++;
            }
        }
        if (count == 0)
        {
            return;
        }
        var columns = Math.Min(_columns, count);
        var rows = (count + _columns - 1) / _columns;
        var step = CellSize + Spacing;
        var width = columns * CellSize.X + (columns - 1) * Spacing.X;
        var height = rows * CellSize.Y + (rows - 1) * Spacing.Y;
        var i = 0;
        foreach (var child in GameObject.ChildList)
        {
            if (!IsCell(child))
            {
                continue;
            }
            var rect = child.RectTransform!;
            rect.Anchor = new Vector2(0.5f, 0.5f);
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.Size = CellSize;
            rect.AnchoredPosition = new Vector2(
                -width / 2 + CellSize.X / 2 + i % _columns * step.X,
                height / 2 - CellSize.Y / 2 - i / _columns * step.Y);
            i++;
        }
    }

    private static bool IsCell(GameObject child) => child.ActiveSelf && child.RectTransform is not null;

    internal override void OnAttached() => Runtime.Layouts.Add(this);

    internal override void OnDetached() => Runtime.Layouts.Remove(this);
}
