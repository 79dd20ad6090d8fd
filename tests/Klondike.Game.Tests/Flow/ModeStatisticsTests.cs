/*
 * Checks the per-mode record of games at three points: how it grows from game events, how it
 * survives being stored as text, and how it is shown as cells. Each event returns a new record, so
 * the first test folds a string of events and compares the final value. The text tests pair Write
 * with TryRead and list texts that must be refused. The last test goes through
 * StatisticsController.Cells.
 */
using Klondike.Game.Flow;

namespace Klondike.Game.Tests.Flow;

public class ModeStatisticsTests
{
    /// <summary>
    /// The rate is cut down and the average rounded with halves going up: two wins in three games
    /// give 66, 121 seconds over two wins (60.5) give 61, and 281 over four (70.25) give 70.
    /// </summary>
    public static TheoryData<string, ModeStatistics, int?, int?> Runs => new()
    {
        // events: S a game started, W<seconds> a win, L a loss -> record, win rate, average time
        { "", new ModeStatistics(0, 0, 0, 0, 0, 0), null, null },
        { "S", new ModeStatistics(1, 0, 0, 0, 0, 0), 0, null },
        { "S W65", new ModeStatistics(1, 1, 1, 1, 65, 65), 100, 65 },
        { "S W90 S W60 S L", new ModeStatistics(3, 2, 0, 2, 60, 150), 66, 75 },
        { "S W100 S L S W50 S W51 S W80", new ModeStatistics(5, 4, 3, 3, 50, 281), 80, 70 },
        { "S L S L S W61 S W60", new ModeStatistics(4, 2, 2, 2, 60, 121), 50, 61 },
        { "S W3000 S W2999", new ModeStatistics(2, 2, 2, 2, 2999, 5999), 100, 3000 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Events_AddUpToTheRecord(string events, ModeStatistics expected, int? rate, int? average)
    {
        var record = default(ModeStatistics);
        foreach (var e in events.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            record = e[0] switch
            {
                'S' => record.WithGameStarted(),
                'W' => record.WithWin(int.Parse(e[1..], System.Globalization.CultureInfo.InvariantCulture)),
                _ => record.WithLoss(),
            };
        }

        Assert.Equal(expected, record);
        Assert.Equal((rate, average), (record.WinRatePercent, record.AverageTime));
    }

    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0L)]
    [InlineData(12, 5, 2, 3, 95, 1400L)]
    [InlineData(int.MaxValue, 1, 1, 1, 1, 1L)]
    [InlineData(3, 3, 3, 3, 1, 5_000_000_000L)]
    public void Write_ReadsBackTheSameRecord(int played, int won, int streak, int best, int bestTime, long wonSeconds)
    {
        var record = new ModeStatistics(played, won, streak, best, bestTime, wonSeconds);

        Assert.True(ModeStatistics.TryRead(record.Write(), out var read));
        Assert.Equal(record, read);
    }

    /// <summary>
    /// After the malformed texts and the int overflow come sums that cannot hold: two wins in one
    /// game, a streak or best streak of 3 with two wins, and a best time of 15 over two wins, which
    /// needs at least 30 seconds, not 20.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1-0-0-0-0")]
    [InlineData("1-0-0-0-0-0-0")]
    [InlineData("1-x-0-0-0-0")]
    [InlineData("1--0-0-0-0")]
    [InlineData(" 1-0-0-0-0-0")]
    [InlineData("2147483648-0-0-0-0-0")]
    [InlineData("1-2-0-0-0-0")]
    [InlineData("3-2-3-3-10-20")]
    [InlineData("3-2-1-3-10-20")]
    [InlineData("3-2-1-1-15-20")]
    public void TryRead_RefusesWhatNoRunOfGamesGives(string text)
    {
        Assert.False(ModeStatistics.TryRead(text, out _));
    }

    /// <summary>
    /// A dash means there is nothing to divide by, while seven lost games still show 0%. Hours
    /// appear from 3600 seconds on.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0L, "0 0 - 0 0 - -")]
    [InlineData(3, 2, 1, 2, 65, 190L, "3 2 66% 1 2 01:05 01:35")]
    [InlineData(7, 0, 0, 0, 0, 0L, "7 0 0% 0 0 - -")]
    [InlineData(1, 1, 1, 1, 3600, 3600L, "1 1 100% 1 1 1:00:00 1:00:00")]
    public void Cells_ShowCountsRateAndTimes(int played, int won, int streak, int best, int bestTime, long wonSeconds, string expected)
    {
        var cells = StatisticsController.Cells(new ModeStatistics(played, won, streak, best, bestTime, wonSeconds));

        Assert.Equal(expected.Split(' '), cells);
    }
}
