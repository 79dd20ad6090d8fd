using System.Globalization;
using Klondike.Runtime.Ui;

namespace Klondike.Game.Flow;

/// <summary>
/// The statistics dialog: a column for each kind of game (draw one, draw three, arcade) with the games played
/// and won, the win rate, the current and the best run of wins, and the best and the average time. It reads
/// the store every time it opens.
/// </summary>
public sealed class StatisticsController : OverlayController
{
    /// <summary>Rows of a column, top to bottom.</summary>
    public const int RowCount = 7;

    /// <summary>Shown where there is nothing to tell yet: a rate before any game, a time before any win.</summary>
    public const string NoValue = "-";

    /// <summary>The cells of each kind's column, by <see cref="StatisticsMode"/>, <see cref="RowCount"/> each.</summary>
    public Text[][] Columns = [];

    public void OnStatisticsClick()
    {
        Run.Events.RaiseButtonPressed();
        Show();
    }

    /// <summary>The cells of one column: played, won, win rate, current run, best run, best time, average time.</summary>
    public static string[] Cells(ModeStatistics statistics) =>
    [
        Count(statistics.Played),
        Count(statistics.Won),
        statistics.WinRatePercent is { } rate ? Count(rate) + "%" : NoValue,
        Count(statistics.CurrentStreak),
        Count(statistics.BestStreak),
        Clock(statistics.FastestTime),
        Clock(statistics.AverageTime),
    ];

    protected override void Refresh()
    {
        var statistics = Run.SceneManager.Statistics;
        for (var mode = 0; mode < Columns.Length; mode++)
        {
            var cells = Cells(statistics.Read((StatisticsMode)mode));
            for (var row = 0; row < cells.Length; row++)
            {
                Columns[mode][row].Value = cells[row];
            }
        }
    }

    private static string Count(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Clock(int? seconds) => seconds is { } s ? ClockText.Format(s) : NoValue;
}
