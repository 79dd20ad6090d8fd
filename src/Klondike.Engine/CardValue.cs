namespace Klondike.Engine;

/// <summary>
/// The card encoding: a card is a value 0..51 with rank = value / 4 (0 ace .. 12 king), suit = value % 4,
/// and colour group = suit / 2. Sorting values sorts by rank, then suit.
/// </summary>
public static class CardValue
{
    public const int Aces = 4;
    public const int FirstKing = 48;

    /// <summary>Aces and twos: the values the deal lifts off a column's bottom.</summary>
    public const int HighestLowCard = 7;

    public static int Rank(int value) => value / 4;

    public static int Suit(int value) => value % 4;

    public static int ColourGroup(int value) => Suit(value) / 2;

    public static bool IsAce(int value) => value >= 0 && value < Aces;

    public static bool IsKing(int value) => (value & ~3) == FirstKing;

    /// <summary>Can <paramref name="card"/> lie on <paramref name="top"/> in a tableau column?</summary>
    public static bool FitsOnTableau(int card, int top) =>
        ColourGroup(card) != ColourGroup(top) && Rank(top) == Rank(card) + 1;

    /// <summary>Can <paramref name="card"/> lie on <paramref name="top"/> on a foundation?</summary>
    public static bool FitsOnFoundation(int card, int top) =>
        Suit(card) == Suit(top) && Rank(card) == Rank(top) + 1;
}
