namespace Klondike.Engine.Solver;

/// <summary>
/// The search's path: every move applied from the root (chosen ones and the safe ones made after them),
/// with what taking each back needs, and for each depth the moves still to try and where its own moves
/// begin on the path. Its arrays grow with the deepest path and are kept for the next search.
/// </summary>
internal sealed class SearchStack
{
    /// <summary>No position offers more moves than this: columns to columns, waste to anywhere, foundations down.</summary>
    public const int MaxMovesPerNode = 512;

    private int[] moves = new int[MaxMovesPerNode * 64];
    private int[] moveCount = new int[64];
    private int[] nextMove = new int[64];
    private int[] mark = new int[64];
    private int[] path = new int[256];
    private int[] undo = new int[256];
    private int length;

    public void Clear() => length = 0;

    /// <summary>The path from here on belongs to the node at <paramref name="depth"/>.</summary>
    public void EnterNode(int depth)
    {
        if (depth >= mark.Length)
        {
            var size = mark.Length * 2;
            Array.Resize(ref moves, size * MaxMovesPerNode);
            Array.Resize(ref moveCount, size);
            Array.Resize(ref nextMove, size);
            Array.Resize(ref mark, size);
        }

        mark[depth] = length;
    }

    public int MarkOf(int depth) => mark[depth];

    public Span<int> MovesOf(int depth) => moves.AsSpan(depth * MaxMovesPerNode, MaxMovesPerNode);

    public void SetMoves(int depth, int count)
    {
        moveCount[depth] = count;
        nextMove[depth] = 0;
    }

    public bool TryNextMove(int depth, out int move)
    {
        if (nextMove[depth] == moveCount[depth])
        {
            move = 0;
            return false;
        }

        move = SearchMove.WithoutScore(moves[depth * MaxMovesPerNode + nextMove[depth]++]);
        return true;
    }

    public void Push(int move, int undoInfo)
    {
        if (length == path.Length)
        {
            Array.Resize(ref path, length * 2);
            Array.Resize(ref undo, length * 2);
        }

        path[length] = move;
        undo[length++] = undoInfo;
    }

    public void TakeBackTo(int to, SearchState state)
    {
        while (length > to)
        {
            length--;
            state.TakeBack(path[length], undo[length]);
        }
    }

    /// <summary>The path as the player's steps: each waste card preceded by the stock taps that bring it on top.</summary>
    public List<SolverMove> Line(bool drawThree, int talonLength)
    {
        var line = new List<SolverMove>(length * 2);
        for (var i = 0; i < length; i++)
        {
            var move = path[i];
            var card = SearchState.CardOf(undo[i]);
            var from = SearchMove.From(move);
            var to = SearchMove.To(move);
            switch (SearchMove.Kind(move))
            {
                case SearchMove.ColumnToFoundation:
                    line.Add(new SolverMove(from, SolverPile.Foundation, card));
                    break;
                case SearchMove.ColumnToColumn:
                    line.Add(new SolverMove(from, to, card));
                    break;
                case SearchMove.FoundationToColumn:
                    line.Add(new SolverMove(SolverPile.Foundation, to, card));
                    break;
                default:
                    var place = SearchMove.Place(move);
                    var taps = TalonReach.Taps(drawThree, talonLength, SearchState.WasteBefore(undo[i]), place);
                    for (var t = 0; t < taps; t++)
                    {
                        line.Add(SolverMove.StockTap);
                    }

                    var destination = SearchMove.Kind(move) == SearchMove.WasteToFoundation ? SolverPile.Foundation : to;
                    line.Add(new SolverMove(SolverPile.Waste, destination, card));
                    talonLength--;
                    break;
            }
        }

        return line;
    }
}
