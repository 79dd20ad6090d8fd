using System.Numerics;

namespace Klondike.Engine;

/// <summary>
/// The move rules: what may be picked up, where it may be put down, and where a pile's drop zone lies.
/// It keeps nothing of a game; every call gets the board model's piles (<c>Collums</c>) and their top cards
/// (<c>LastCardCollums</c>), whose entries are read only for non-empty piles. Drop zones and hint places
/// follow the scene's layout metrics.
/// </summary>
public sealed partial class Rule(GameData gameData)
{
    private GameData GameData { get; } = gameData;

    /// <summary>May the cards of pile <paramref name="collum"/> from <paramref name="index"/> up be picked up together?</summary>
    public bool CheckInCollum(List<int>[] Collums, int index, int collum)
    {
        if (PileNumber.IsWaste(collum))
        {
            return true;
        }

        var pile = Collums[collum];
        if (pile.Count <= 1 || index >= pile.Count - 1)
        {
            return true;
        }

        for (var i = index; i < pile.Count - 1; i++)
        {
            if (!CardValue.FitsOnTableau(pile[i + 1], pile[i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Appends every pile the held cards may go to: foundations 7..10, then columns 0..6. The first entry is
    /// where a tap sends them. The source pile never qualifies, since no card fits on itself.
    /// </summary>
    public void CheckAllCollum(List<int>[] collums, int[] lastvaluecollums, int value, List<int> result, int collum, List<int> currentdrag)
    {
        for (var i = PileNumber.FirstFoundation; i < GameData.TOTAL_COLLUM; i++)
        {
            if (FitsFoundation(collums, lastvaluecollums, value, i, currentdrag.Count == 1))
            {
                result.Add(i);
            }
        }

        for (var i = 0; i < GameData.NUMBER_COLLUM; i++)
        {
            if (FitsColumn(collums, lastvaluecollums, value, i))
            {
                result.Add(i);
            }
        }
    }

    /// <summary>
    /// Is the pointer in the drop zone of the pile at <paramref name="des"/>? The zone is a card wide plus a
    /// column gap on each side; a foundation's reaches up without limit from one card height below it, a
    /// column's reaches down without limit from one card height above it.
    /// </summary>
    public bool CheckPosition(Vector2 position, Vector2 des, bool isDes)
    {
        if (MathF.Abs(position.X - des.X) > GameData.CARD_WIDTH * 0.5f + GameData.CARD_PADDING_WIDTH)
        {
            return false;
        }

        return isDes
            ? des.Y < position.Y + GameData.CARD_HEIGHT
            : position.Y < des.Y + GameData.CARD_HEIGHT;
    }

    /// <summary>
    /// May <paramref name="value"/> go on foundation <paramref name="foundation"/>? An ace goes on an empty
    /// one; any other card only alone, onto its suit one rank lower.
    /// </summary>
    private static bool FitsFoundation(List<int>[] collums, int[] lastvaluecollums, int value, int foundation, bool single)
    {
        if (CardValue.IsAce(value))
        {
            return collums[foundation].Count == 0;
        }

        return single
            && collums[foundation].Count > 0
            && CardValue.FitsOnFoundation(value, lastvaluecollums[foundation]);
    }

    /// <summary>May <paramref name="value"/> go on column <paramref name="column"/>: a king on an empty one, else by the tableau rule.</summary>
    private static bool FitsColumn(List<int>[] collums, int[] lastvaluecollums, int value, int column)
    {
        if (collums[column].Count == 0)
        {
            return CardValue.IsKing(value);
        }

        return CardValue.FitsOnTableau(value, lastvaluecollums[column]);
    }

    private static bool FitsAnyFoundation(List<int>[] collums, int[] lastvaluecollums, int value, bool single)
    {
        for (var i = PileNumber.FirstFoundation; i < GameData.TOTAL_COLLUM; i++)
        {
            if (FitsFoundation(collums, lastvaluecollums, value, i, single))
            {
                return true;
            }
        }

        return false;
    }
}
