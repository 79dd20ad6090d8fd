namespace Klondike.Engine.Solver;

/// <summary>
/// One step of a solver's line. A card move names its source and destination (<see cref="SolverPile"/>)
/// and the lowest moved card; from a column the cards from it to the top move together. A tap on the
/// stock has <see cref="SolverPile.Stock"/> as its source, the waste as its destination and no card.
/// </summary>
public readonly record struct SolverMove(int From, int To, int Card)
{
    public static SolverMove StockTap { get; } = new(SolverPile.Stock, SolverPile.Waste, -1);

    public bool IsStockTap => From == SolverPile.Stock;

    public override string ToString() => IsStockTap ? "tap stock" : $"{CardText.Format(Card)} {PileName(From)} -> {PileName(To)}";

    private static string PileName(int pile) => pile switch
    {
        SolverPile.Foundation => "foundation",
        SolverPile.Waste => "waste",
        _ => "column " + pile,
    };
}
