namespace Klondike.Engine.Solver;

/// <summary>
/// Cards as two characters, rank <c>A23456789TJQK</c> then suit <c>cdhs</c> (for example <c>Th</c>, <c>As</c>),
/// mapped to the game's values: suit index 0 is spades, 1 clubs, 2 hearts, 3 diamonds.
/// </summary>
public static class CardText
{
    private const string Ranks = "A23456789TJQK";

    // The letter of each suit index, and back.
    private const string SuitLetters = "schd";

    public static string Format(int card) =>
        string.Concat(Ranks[CardValue.Rank(card)], SuitLetters[CardValue.Suit(card)]);

    public static int Parse(ReadOnlySpan<char> text)
    {
        var rank = text.Length == 2 ? Ranks.IndexOf(text[0]) : -1;
        var suit = text.Length == 2 ? SuitLetters.IndexOf(text[1]) : -1;
        if (rank < 0 || suit < 0)
        {
            throw new FormatException($"'{text}' is not a card: a rank of {Ranks} and a suit of cdhs");
        }

        return rank * 4 + suit;
    }
}
