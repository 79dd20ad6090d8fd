namespace Klondike.Desktop.Rendering;

/// <summary>Work cut into steps that run in order, as many at a time as a frame's budget lets.</summary>
internal sealed class SteppedWork
{
    private readonly IReadOnlyList<Action> _steps;
    private int _next;

    public SteppedWork(IReadOnlyList<Action> steps)
    {
        _steps = steps;
    }

    public bool IsDone => _next == _steps.Count;

    /// <summary>Takes steps while the budget allows; true once the last one is done.</summary>
    public bool Advance(MakingBudget budget)
    {
        while (!IsDone && budget.MayStep())
        {
            _steps[_next++]();
        }
        return IsDone;
    }

    /// <summary>
    /// The rows of a <paramref name="width"/> x <paramref name="height"/> target in bands of at most
    /// <paramref name="pixels"/> pixels each (at least a row), top to bottom.
    /// </summary>
    public static IEnumerable<(int Top, int Rows)> Bands(int width, int height, int pixels)
    {
        var rows = Math.Max(pixels / Math.Max(width, 1), 1);
        for (var top = 0; top < height; top += rows)
        {
            yield return (top, Math.Min(rows, height - top));
        }
    }
}
