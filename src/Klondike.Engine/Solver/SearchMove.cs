namespace Klondike.Engine.Solver;

/// <summary>
/// A move inside the search, packed in an int: its kind (bits 0..2), source (3..7), destination (8..12) and
/// a place (13..17: the lowest moved card's place in a column, or the waste boundary that puts the played
/// card on top). Above bit 20 the move generator keeps its preference, for sorting.
/// </summary>
internal static class SearchMove
{
    public const int ColumnToFoundation = 0;
    public const int WasteToFoundation = 1;
    public const int ColumnToColumn = 2;
    public const int WasteToColumn = 3;
    public const int FoundationToColumn = 4;

    public const int ScoreShift = 20;
    private const int MoveMask = (1 << ScoreShift) - 1;

    public static int Make(int kind, int from, int to, int place) => kind | (from << 3) | (to << 8) | (place << 13);

    /// <summary>A move made without a destination, given one.</summary>
    public static int WithTo(int move, int to) => move | (to << 8);

    public static int Kind(int move) => move & 7;

    public static int From(int move) => (move >> 3) & 31;

    public static int To(int move) => (move >> 8) & 31;

    public static int Place(int move) => (move >> 13) & 31;

    public static int WithoutScore(int key) => key & MoveMask;

    public static bool IsFromWaste(int move) => Kind(move) is WasteToFoundation or WasteToColumn;
}
