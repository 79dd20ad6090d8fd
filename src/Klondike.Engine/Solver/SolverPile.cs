namespace Klondike.Engine.Solver;

/// <summary>
/// Where a solver move takes cards from and puts them: the columns 0..6 of the position, any foundation
/// (the card says which suit), the waste's top card, and the stock (a tap: a draw, or a recycle when empty).
/// </summary>
public static class SolverPile
{
    public const int Columns = 7;
    public const int Foundation = 7;
    public const int Waste = 8;
    public const int Stock = 9;

    public static bool IsColumn(int pile) => pile >= 0 && pile < Columns;
}
