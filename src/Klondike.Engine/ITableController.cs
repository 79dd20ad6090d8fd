using System.Numerics;

namespace Klondike.Engine;

/// <summary>
/// What the board model tells the table's presentation to show. The model decides every move and owns the
/// whole game; the table owns the card views and only animates.
/// </summary>
public interface ITableController
{
    /// <summary>The values whose views are being carried, touched card first; the model appends on a touch.</summary>
    List<int> Result { get; }

    void HideHint();

    /// <summary>The carried views follow the pointer.</summary>
    void DragCard(Vector2 position);

    /// <summary>
    /// An accepted move: the carried views fly to pile <paramref name="collum"/> from pile position
    /// <paramref name="index"/> on; <paramref name="cardflip"/> (or -1) turns face up afterwards, and
    /// <paramref name="value"/> (or -1) is the card that left the waste.
    /// </summary>
    void Handle_OnCardEndDrag(Vector3 position, int collum, int index, int cardflip, int value);

    /// <summary>A refused move: the carried views go back to pile <paramref name="collum"/> at <paramref name="position"/>.</summary>
    void Handle_OnCardEndDrag(Vector3 position, int index, int collum);

    /// <summary>Shows the hints in list order; an empty list means the lose check or the stock's highlight.</summary>
    void HandleShowHint(List<Hint> hintdes);

    /// <summary>
    /// Plays back one undo the model has already applied; when <paramref name="isFlip"/> is set the view of
    /// <paramref name="cardflip"/> turns face down again.
    /// </summary>
    void Undo(Undo undo, int cardflip, bool isFlip);

    /// <summary>
    /// Plays back a move the model has just made again; <paramref name="cardflip"/> (or -1) is the column
    /// card it turned face up.
    /// </summary>
    void Redo(Undo redo, int cardflip);

    /// <summary>No card and not the stock takes input any more.</summary>
    void BlockAllCard();
}
