namespace Klondike.Game.Tests.Table;

/// <summary>Card values by rank (1 ace .. 13 king) and suit, and short runs of them.</summary>
internal static class Cards
{
    public const int Spades = 0;
    public const int Clubs = 1;
    public const int Hearts = 2;
    public const int Diamonds = 3;

    public static int Of(int rank, int suit) => (rank - 1) * 4 + suit;

    /// <summary>Ranks <paramref name="from"/> up to <paramref name="to"/> of one suit, lowest first.</summary>
    public static int[] Run(int suit, int from, int to) =>
        Enumerable.Range(from, to - from + 1).Select(rank => Of(rank, suit)).ToArray();
}
