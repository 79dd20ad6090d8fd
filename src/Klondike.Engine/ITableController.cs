using System.Numerics;

namespace Klondike.Engine;

/// <summary>
/// What the board model asks of the table's presentation. The model decides every move and only tells the
/// table what to show; the table owns the card views, the stock and the waste.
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
    /// <paramref name="value"/> (or -1) is the card the waste loses.
    /// </summary>
    void Handle_OnCardEndDrag(Vector3 position, int collum, int index, int cardflip, int value);

    /// <summary>A refused move: the carried views go back to pile <paramref name="collum"/> at <paramref name="position"/>.</summary>
    void Handle_OnCardEndDrag(Vector3 position, int index, int collum);

    /// <summary>Is the view of this card face up?</summary>
    bool GetStateCard(int cardValue);

    /// <summary>The waste, bottom first; the last element is the top card.</summary>
    List<int> GetListCarDrawed();

    /// <summary>The stock; the last element is the next card drawn.</summary>
    List<int> GetListCardResult();

    /// <summary>Shows the hints in list order; an empty list means the lose check or the stock's highlight.</summary>
    void HandleShowHint(List<Hint> hintdes);

    /// <summary>
    /// Plays back one undo the model has already applied; when <paramref name="isFlip"/> is set the view of
    /// <paramref name="cardflip"/> turns face down again.
    /// </summary>
    void Undo(Undo undo, int cardflip, bool isFlip);

    /// <summary>No card and not the stock takes input any more.</summary>
    void BlockAllCard();
}
