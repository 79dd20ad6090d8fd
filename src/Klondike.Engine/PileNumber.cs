namespace Klondike.Engine;

/// <summary>
/// Pile numbers: 0..6 tableau columns, 7..10 foundations, 11 the stock (only in undo records of stock
/// operations), 12 a card lying in the stock or the waste.
/// </summary>
public static class PileNumber
{
    public const int FirstFoundation = GameData.NUMBER_COLLUM;
    public const int Stock = GameData.TOTAL_COLLUM;
    public const int StockOrWaste = GameData.TOTAL_COLLUM + 1;

    /// <summary>Is the pile one of the lists of the board model?</summary>
    public static bool IsBoardPile(int collum) => collum < GameData.TOTAL_COLLUM;

    /// <summary>Does a card with this pile number come from the waste?</summary>
    public static bool IsWaste(int collum) => collum > GameData.TOTAL_COLLUM;

    public static bool IsTableau(int collum) => collum >= 0 && collum < GameData.NUMBER_COLLUM;

    public static bool IsFoundation(int collum) => collum >= FirstFoundation && collum < GameData.TOTAL_COLLUM;
}
