namespace Klondike.Engine;

/// <summary>
/// The deal: keeps the deck order, shuffles it, brings low hidden cards up early, and cuts it into the
/// seven columns and the stock of the board model. The table controller owns one and animates what it
/// produces. Column c takes positions <see cref="SumNumber"/>(c) .. <see cref="SumNumber"/>(c) + c, the
/// top one face up; positions 28..51 form the stock.
/// </summary>
public sealed class Deal
{
    /// <summary>The deck order of the current game; every new deal reshuffles the previous one.</summary>
    public readonly int[] CardValues = new int[GameData.NUMBER_CARD];

    /// <summary>The number of the deal on the table (<see cref="DealNumber"/>); 0 for a deal made without one.</summary>
    public int Number { get; private set; }

    private readonly Compute compute;
    private readonly IRandomSource random;

    public Deal(Compute compute, IRandomSource random)
    {
        this.compute = compute;
        this.random = random;
    }

    /// <summary>The first deal position of column <paramref name="number"/>: number(number + 1) / 2.</summary>
    public static int SumNumber(int number) => number <= 0 ? 0 : number * (number + 1) / 2;

    /// <summary>Puts the deck in value order; done once, when the table is first built.</summary>
    public void InitCardValues()
    {
        _ = new CardControl(CardValues, GameData.eCardControl.Init, random);
    }

    public void ShufferCards()
    {
        _ = new CardControl(CardValues, GameData.eCardControl.Shuffer, random);
    }

    /// <summary>
    /// Orders the face-down cards of a column from the highest at the bottom to the lowest just under the
    /// face-up card, so they come up in ascending order.
    /// </summary>
    public void ShufferCollum(int collum) => SortColumn(CardValues, collum);

    /// <summary>
    /// An ace or a two at the bottom of a column would stay buried the longest: swap it with a face-down
    /// card higher up. The partner is drawn from start + 2 up to start + collum - 1; when that range is empty
    /// (column 2) or a single point (column 3), the last face-down position is taken.
    /// </summary>
    public void CheckCollum(int collum) => LiftLowCard(CardValues, collum, random);

    /// <summary>The deck order of deal <paramref name="number"/>: the deck in value order, shaped by the number's own generator.</summary>
    public static int[] DeckOf(int number)
    {
        if (!DealNumber.IsValid(number))
        {
            throw new ArgumentOutOfRangeException(nameof(number), number, "No such deal.");
        }

        var cards = new int[GameData.NUMBER_CARD];
        CardControl.InitCardValue(cards);
        Shape(cards, DealNumber.Shuffle(number));
        return cards;
    }

    /// <summary>A complete new deal, columns and stock, handed to the board model, whose piles must be empty.</summary>
    public void Restart()
    {
        Number = 0;
        Make(random);
    }

    /// <summary>
    /// Deal <paramref name="number"/>: from the deck in value order, shuffled and fixed by the number's own
    /// generator, so that it is the same game whatever was dealt before.
    /// </summary>
    public void Restart(int number)
    {
        DeckOf(number).CopyTo(CardValues, 0);
        Number = number;
        HandOver();
    }

    /// <summary>A new deal whose number the deal's random source picks.</summary>
    public void RestartNumbered() => Restart(random.Range(DealNumber.First, DealNumber.Last + 1));

    /// <summary>Shuffles <paramref name="cards"/>, orders the hidden cards of the two longest columns and lifts low cards off three bottoms.</summary>
    private static void Shape(int[] cards, IRandomSource source)
    {
        CardControl.ShufferCards(cards, source);
        SortColumn(cards, 5);
        SortColumn(cards, 6);
        LiftLowCard(cards, 2, source);
        LiftLowCard(cards, 3, source);
        LiftLowCard(cards, 4, source);
    }

    private static void SortColumn(int[] cards, int collum)
    {
        var start = SumNumber(collum);
        Array.Sort(cards, start, collum);
        Array.Reverse(cards, start, collum);
    }

    private static void LiftLowCard(int[] cards, int collum, IRandomSource source)
    {
        var start = SumNumber(collum);
        if (cards[start] > CardValue.HighestLowCard)
        {
            return;
        }

        var lower = start + 2;
        var upper = start + collum - 1;
        var partner = lower < upper ? source.Range(lower, upper) : upper;
        CardControl.Swap(ref cards[start], ref cards[partner]);
    }

    private void Make(IRandomSource source)
    {
        Shape(CardValues, source);
        HandOver();
    }

    private void HandOver()
    {
        compute.InitData(CardValues);
        compute.InitCardDraw(InitCardDraw());
    }

    /// <summary>
    /// The stock of the current deal in deal order; position i of the list is the deal-time place the
    /// card's view keeps while it lies in the stock or the waste.
    /// </summary>
    public List<int> InitCardDraw()
    {
        var first = SumNumber(GameData.NUMBER_COLLUM);
        return new List<int>(CardValues[first..]);
    }
}
