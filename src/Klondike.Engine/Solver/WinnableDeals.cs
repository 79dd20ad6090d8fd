namespace Klondike.Engine.Solver;

/// <summary>
/// Finds, in the background, deals the solver has proved winnable: deals of random numbers (<see cref="DealNumber"/>)
/// are solved one after another until one is won, and that one's number waits, one for each draw mode, until a
/// new game takes it. Taking one starts the search for the next, so a deal never waits for it.
/// </summary>
public sealed class WinnableDeals : IDisposable
{
    /// <summary>How long one candidate deal is searched before the next is tried.</summary>
    public static readonly TimeSpan CandidateBudget = TimeSpan.FromSeconds(1);

    private readonly object gate = new();
    private readonly int?[] ready = new int?[2];
    private readonly bool[] searching = new bool[2];
    private readonly Random random;
    private readonly KlondikeSolver[] solvers = [new(maxTableBits: 20), new(maxTableBits: 20)];
    private readonly ManualResetEventSlim idle = new(true);
    private readonly CancellationTokenSource stop = new();

    public WinnableDeals(int seed) => random = new Random(seed);

    /// <summary>How many proved deals have been taken.</summary>
    public int Taken { get; private set; }

    /// <summary>Starts finding a deal for <paramref name="mode"/> unless one is ready or being found.</summary>
    public void Prepare(GameData.eModeDraw mode)
    {
        lock (gate)
        {
            var m = (int)mode;
            if (ready[m] is not null || searching[m] || stop.IsCancellationRequested)
            {
                return;
            }

            searching[m] = true;
            idle.Reset();
            ThreadPool.QueueUserWorkItem(_ => Find(mode));
        }
    }

    /// <summary>Takes the number of the ready deal for <paramref name="mode"/>, if there is one, and starts finding the next.</summary>
    public bool TryTake(GameData.eModeDraw mode, out int number)
    {
        int? taken;
        lock (gate)
        {
            taken = ready[(int)mode];
            ready[(int)mode] = null;
            if (taken is not null)
            {
                Taken++;
            }
        }

        Prepare(mode);
        number = taken ?? 0;
        return taken is not null;
    }

    /// <summary>Waits until no deal is being found (for tests; never on a frame).</summary>
    public bool WaitUntilIdle(TimeSpan timeout) => idle.Wait(timeout);

    public void Dispose() => stop.Cancel();

    private void Find(GameData.eModeDraw mode)
    {
        int? found = null;
        while (found is null && !stop.IsCancellationRequested)
        {
            int number;
            lock (gate)
            {
                number = random.Next(DealNumber.First, DealNumber.Last + 1);
            }

            var deck = Deal.DeckOf(number);
            var result = solvers[(int)mode].Solve(SolverPosition.FromGameDeal(deck, mode), SolveBudget.OfTime(CandidateBudget), stop.Token);
            if (result.Verdict == SolveVerdict.Won)
            {
                found = number;
            }
        }

        lock (gate)
        {
            ready[(int)mode] = found;
            searching[(int)mode] = false;
            if (!searching[0] && !searching[1])
            {
                idle.Set();
            }
        }
    }
}
