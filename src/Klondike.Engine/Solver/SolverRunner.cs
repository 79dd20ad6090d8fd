namespace Klondike.Engine.Solver;

/// <summary>
/// Runs searches off the caller's thread (on the thread pool, one at a time), so that whoever asks never
/// waits. Asking for a new position cancels the search under way; only the answer for the position asked
/// last is kept. The answer is read with <see cref="TryGetResult"/> from any thread.
/// </summary>
public sealed class SolverRunner : IDisposable
{
    private readonly object gate = new();
    private readonly ManualResetEventSlim idle = new(true);
    private readonly KlondikeSolver solver;
    private readonly SolveBudget budget;
    private bool working;
    private SolverPosition? asked;
    private int askedId;
    private CancellationTokenSource? running;
    private SolveResult? result;
    private int resultId;
    private bool stopping;

    public SolverRunner(SolveBudget budget, int maxTableBits = 22)
    {
        this.budget = budget;
        solver = new KlondikeSolver(maxTableBits);
    }

    /// <summary>A search is running on the thread now.</summary>
    public bool IsSearching
    {
        get
        {
            lock (gate)
            {
                return running is not null;
            }
        }
    }

    /// <summary>How many searches were stopped because a newer position was asked for, or by <see cref="Cancel"/>.</summary>
    public int Cancelled { get; private set; }

    /// <summary>Starts solving <paramref name="position"/>; returns its number, the one its answer carries.</summary>
    public int Start(SolverPosition position)
    {
        lock (gate)
        {
            CancelRunning();
            asked = position;
            result = null;
            idle.Reset();
            if (!working)
            {
                working = true;
                ThreadPool.QueueUserWorkItem(_ => Work());
            }

            return ++askedId;
        }
    }

    /// <summary>Drops the position asked for and stops its search.</summary>
    public void Cancel()
    {
        lock (gate)
        {
            CancelRunning();
            asked = null;
            result = null;
            askedId++;
        }
    }

    /// <summary>The answer for position <paramref name="id"/>, once its search has ended.</summary>
    public bool TryGetResult(int id, out SolveResult answer)
    {
        lock (gate)
        {
            answer = result!;
            return result is not null && resultId == id;
        }
    }

    /// <summary>Waits until no search is asked for or running (for tests and shutdown; never on a frame).</summary>
    public bool WaitUntilIdle(TimeSpan timeout) => idle.Wait(timeout);

    /// <summary>Stops the search under way; nothing more is searched.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            asked = null;
            CancelRunning();
        }
    }

    private void CancelRunning()
    {
        if (running is { IsCancellationRequested: false } search)
        {
            search.Cancel();
            Cancelled++;
        }
    }

    private void Work()
    {
        while (true)
        {
            SolverPosition position;
            int id;
            CancellationTokenSource cancel;
            lock (gate)
            {
                if (stopping || asked is null)
                {
                    working = false;
                    idle.Set();
                    return;
                }

                position = asked;
                asked = null;
                id = askedId;
                cancel = running = new CancellationTokenSource();
            }

            var answer = solver.Solve(position, budget, cancel.Token);
            lock (gate)
            {
                if (id == askedId && !cancel.IsCancellationRequested)
                {
                    result = answer;
                    resultId = id;
                }

                running = null;
                cancel.Dispose();
            }
        }
    }
}
