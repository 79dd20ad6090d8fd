using Klondike.Engine;

namespace Klondike.Game.Flow;

/// <summary>
/// The statistics of the game in progress: a deal counts as played from its first move (a draw counts), under
/// the kind of game it was when that move was made; it ends once, as a win, or as a loss when the lose notice
/// shows or a new deal gives it up.
/// </summary>
public sealed partial class PlayGameController
{
    /// <summary>The kind the deal counts under since its first move; null before it and once the deal has ended.</summary>
    private StatisticsMode? countedMode;

    /// <summary>The deal has been won or lost; nothing more is recorded for it.</summary>
    private bool isDealRecorded;

    /// <summary>The kind of game now on the table: the arcade, or classic by the draw in force.</summary>
    public StatisticsMode CurrentStatisticsMode() =>
        Run.SceneManager.m_GameMode == SceneManager.GameMode.Arcade ? StatisticsMode.Arcade
        : GameData.MODEDRAW == GameData.eModeDraw.OneCard ? StatisticsMode.DrawOne
        : StatisticsMode.DrawThree;

    private GameStatistics Statistics => Run.SceneManager.Statistics;

    private void CountDealAsPlayed()
    {
        if (countedMode is not null || isDealRecorded)
        {
            return;
        }
        var mode = CurrentStatisticsMode();
        countedMode = mode;
        Statistics.GameStarted(mode);
    }

    /// <summary>A win counts once per deal, also for a deal won before its first move was counted.</summary>
    private void RecordWin()
    {
        if (isDealRecorded)
        {
            return;
        }
        if (countedMode is null)
        {
            CountDealAsPlayed();
        }
        Statistics.GameWon(countedMode!.Value, m_Time);
        EndDealRecord();
    }

    private void RecordLoss()
    {
        if (countedMode is { } mode && !isDealRecorded)
        {
            Statistics.GameLost(mode);
        }
        EndDealRecord();
    }

    private void EndDealRecord()
    {
        countedMode = null;
        isDealRecorded = true;
    }

    /// <summary>A fresh deal: nothing recorded for it yet.</summary>
    private void BeginDealRecord()
    {
        countedMode = null;
        isDealRecorded = false;
    }
}
