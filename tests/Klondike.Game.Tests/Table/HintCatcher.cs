/*
 * Runs the board model's hint search and keeps the result instead of animating it. Find puts a
 * catcher in the model's Table slot, starts the search, and the model's call to HandleShowHint
 * fills Hints; other calls go on to the real table.
 */
using System.Numerics;
using Klondike.Engine;

namespace Klondike.Game.Tests.Table;

/// <summary>Stands in for the table during one hint search, to read the hints without showing them.</summary>
internal sealed class HintCatcher(ITableController table) : ITableController
{
    public List<Hint> Hints { get; private set; } = [];

    public List<int> Result => table.Result;

    /// <summary>The hints the board model would show now, in its order.</summary>
    public static List<Hint> Find(TableScene scene)
    {
        var catcher = new HintCatcher(scene.Table);
        scene.Model.Table = catcher;
        // The real table goes back even if the search throws; otherwise later moves in the scene
        // would report to the catcher.
        try
        {
            scene.Model.HandleCheckHint();
        }
        finally
        {
            scene.Model.Table = scene.Table;
        }

        // Stays an empty list when the search never calls HandleShowHint.
        return catcher.Hints;
    }

    /// <summary>
    /// Copies the list, so later changes to the one passed in do not alter what was caught.
    /// </summary>
    public void HandleShowHint(List<Hint> hintdes) => Hints = [.. hintdes];

    public void HideHint() => table.HideHint();

    public void DragCard(Vector2 position) => table.DragCard(position);

    public void Handle_OnCardEndDrag(Vector3 position, int collum, int index, int cardflip, int value) =>
        table.Handle_OnCardEndDrag(position, collum, index, cardflip, value);

    public void Handle_OnCardEndDrag(Vector3 position, int index, int collum) => table.Handle_OnCardEndDrag(position, index, collum);

    public void Undo(Undo undo, int cardflip, bool isFlip) => table.Undo(undo, cardflip, isFlip);

    public void Redo(Undo redo, int cardflip) => table.Redo(redo, cardflip);

    public void BlockAllCard() => table.BlockAllCard();
}
