namespace Klondike.Engine.Solver;

/// <summary>
/// Searchers sharing one search: one table of positions met, and a pool of pieces of work, each a line of
/// moves from the root to a position still to search. A searcher whose piece is done takes another; when
/// one waits for work, a busy searcher hands over the untried moves nearest its piece's root. The search is
/// over when a searcher wins, when the budget runs out, or when no piece is left and nobody is busy: then
/// every position met was searched by the one that met it first, and the position is lost.
/// </summary>
internal sealed class SearchTeam
{
    private readonly Queue<int[]> pieces = new();
    private readonly object gate = new();
    private int working;
    private volatile int waiting;
    private volatile int queued;
    private long nodes;
    private long stored;
    private volatile bool stopped;

    public SearchTeam(int members)
    {
        Members = members;
        working = members;
    }

    public int Members { get; }

    public bool IsStopped => stopped;

    /// <summary>The searcher that won, whose path is the winning line.</summary>
    public Searcher? Winner { get; private set; }

    /// <summary>Stopped without a verdict: budget spent, table full or cancelled.</summary>
    public bool OutOfBudget { get; private set; }

    public long Nodes => Interlocked.Read(ref nodes);

    /// <summary>Someone waits for work and the pool is empty.</summary>
    public bool IsHungry => waiting > 0 && queued == 0;

    public long AddNodes(long count) => Interlocked.Add(ref nodes, count);

    /// <summary>Positions put in the team's table, which the nodes also count beside work that stores none there.</summary>
    public long AddStored(long count) => Interlocked.Add(ref stored, count);

    public void Give(int[] piece)
    {
        lock (gate)
        {
            pieces.Enqueue(piece);
            queued = pieces.Count;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>The next piece for a searcher that has finished its last one; null once the search is over.</summary>
    public int[]? Take()
    {
        lock (gate)
        {
            working--;
            while (true)
            {
                if (stopped)
                {
                    return null;
                }

                if (pieces.Count > 0)
                {
                    working++;
                    var piece = pieces.Dequeue();
                    queued = pieces.Count;
                    return piece;
                }

                if (working == 0)
                {
                    Monitor.PulseAll(gate);
                    return null;
                }

                waiting++;
                Monitor.Wait(gate, 1);
                waiting--;
            }
        }
    }

    public void Win(Searcher searcher)
    {
        lock (gate)
        {
            Winner ??= searcher;
            stopped = true;
            Monitor.PulseAll(gate);
        }
    }

    public void Stop()
    {
        lock (gate)
        {
            OutOfBudget = Winner is null;
            stopped = true;
            Monitor.PulseAll(gate);
        }
    }
}
