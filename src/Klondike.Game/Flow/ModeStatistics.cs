using System.Globalization;

namespace Klondike.Game.Flow;

/// <summary>
/// The record of one kind of game: games played and won, the current and the best run of wins, the best
/// time (0 while nothing has been won) and the seconds of all wins together, from which the average follows.
/// Stored as one text, the six numbers joined by "-", so that a record is written whole or not at all.
/// </summary>
public readonly record struct ModeStatistics(int Played, int Won, int CurrentStreak, int BestStreak, int BestTime, long WonSeconds)
{
    private const char Separator = '-';

    /// <summary>Won games as a whole percentage of played ones, rounded down; null before any game.</summary>
    public int? WinRatePercent => Played == 0 ? null : (int)(100L * Won / Played);

    /// <summary>The mean time of the won games in whole seconds, rounded to the nearest; null before any win.</summary>
    public int? AverageTime => Won == 0 ? null : (int)Math.Round((double)WonSeconds / Won, MidpointRounding.AwayFromZero);

    /// <summary>The best time; null before any win.</summary>
    public int? FastestTime => Won == 0 ? null : BestTime;

    /// <summary>A game of this kind has begun: the player made its first move.</summary>
    public ModeStatistics WithGameStarted() => this with { Played = Played + 1 };

    /// <summary>A game won in <paramref name="seconds"/>.</summary>
    public ModeStatistics WithWin(int seconds)
    {
        var streak = CurrentStreak + 1;
        return this with
        {
            Won = Won + 1,
            CurrentStreak = streak,
            BestStreak = Math.Max(BestStreak, streak),
            BestTime = Won == 0 ? seconds : Math.Min(BestTime, seconds),
            WonSeconds = WonSeconds + seconds,
        };
    }

    /// <summary>A game lost or given up: the run of wins ends.</summary>
    public ModeStatistics WithLoss() => this with { CurrentStreak = 0 };

    public string Write() => string.Join(Separator,
        new long[] { Played, Won, CurrentStreak, BestStreak, BestTime, WonSeconds }.Select(n => n.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// Reads a stored record. Anything but six whole numbers that a run of games can give (none negative, no
    /// more won than played, no run longer than the wins) is no record.
    /// </summary>
    public static bool TryRead(string text, out ModeStatistics statistics)
    {
        statistics = default;
        var parts = text.Split(Separator);
        if (parts.Length != 6)
        {
            return false;
        }
        var numbers = new long[6];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!long.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out numbers[i])
                || (i < 5 && numbers[i] > int.MaxValue))
            {
                return false;
            }
        }
        var read = new ModeStatistics((int)numbers[0], (int)numbers[1], (int)numbers[2], (int)numbers[3], (int)numbers[4], numbers[5]);
        if (read.Won > read.Played || read.CurrentStreak > read.BestStreak || read.BestStreak > read.Won
            || (read.Won > 0 && read.BestTime * (long)read.Won > read.WonSeconds))
        {
            return false;
        }
        statistics = read;
        return true;
    }
}
