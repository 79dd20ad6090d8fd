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
    public void ShufferCollum(int collum)
    {
        var start = SumNumber(collum);
        Array.Sort(CardValues, start, collum);
        Array.Reverse(CardValues, start, collum);
    }

    /// <summary>
    /// An ace or a two at the bottom of a column would stay buried the longest: swap it with a face-down
    /// card higher up. The partner is drawn from start + 2 up to start + collum - 1; when that range is empty
    /// (column 2) or a single point (column 3), the last face-down position is taken.
    /// </summary>
    public void CheckCollum(int collum)
    {
        var start = SumNumber(collum);
        if (CardValues[start] > CardValue.HighestLowCard)
        {
            return;
        }

        var lower = start + 2;
        var upper = start + collum - 1;
        var partner = lower < upper ? random.Range(lower, upper) : upper;
        CardControl.Swap(ref CardValues[start], ref CardValues[partner]);
    }

    /// <summary>A complete new deal, columns and stock, handed to the board model, whose piles must be empty.</summary>
    public void Restart()
    {
        ShufferCards();
        ShufferCollum(5);
        ShufferCollum(6);
        CheckCollum(2);
        CheckCollum(3);
        CheckCollum(4);
        compute.InitData(CardValues);
        compute.InitCardDraw(InitCardDraw());
    }

    /// <summary>A deal of the given deck order, laid out like any other, handed to the board model, whose piles must be empty.</summary>
    public void RestartWith(IReadOnlyList<int> cards)
    {
        for (var i = 0; i < CardValues.Length; i++)
        {
            CardValues[i] = cards[i];
        }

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
