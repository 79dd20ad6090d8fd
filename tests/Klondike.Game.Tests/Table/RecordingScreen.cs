/*
 * Stands in for the game screen so that table tests can see what the table asked of it without any
 * real interface. Calls keeps the order of the logged requests, the counters say how often, and
 * the nullable flags hold the last value passed.
 */
using Klondike.Game.Table;

namespace Klondike.Game.Tests.Table;

/// <summary>The game screen as the table calls it, with every call written down.</summary>
internal sealed class RecordingScreen : ITableHost
{
    public List<string> Calls { get; } = [];

    public int MoveCount { get; set; }

    public int TimerStarts { get; private set; }

    public int Wins { get; private set; }

    public int Losses { get; private set; }

    public int NewGames { get; private set; }

    /// <summary>
    /// Null until the first call, so a test can tell "never set" from "set to false"; the two flags
    /// below work alike.
    /// </summary>
    public bool? UiActive { get; private set; }

    public bool? HintButtonsActive { get; private set; }

    public bool? NewGameUsable { get; private set; }

    /// <summary>What a new game does on this screen; nothing unless a test says so.</summary>
    public Action? OnNewGame { get; set; }

    /// <summary>
    /// Only counted; it leaves no entry in Calls.
    /// </summary>
    public void StartTimeCount() => TimerStarts++;

    public void ShowWin()
    {
        Wins++;
        Calls.Add("ShowWin");
    }

    public void ShowLose()
    {
        Losses++;
        Calls.Add("ShowLose");
    }

    public void ShowCannotBeWon()
    {
        // Shares the counter with ShowLose, so only Calls tells the two endings apart.
        Losses++;
        Calls.Add("ShowCannotBeWon");
    }

    public void NewGame()
    {
        NewGames++;
        Calls.Add("NewGame");
        // Runs after the entry is logged, so calls the handler causes come later in Calls.
        OnNewGame?.Invoke();
    }

    public void ActiveUI(bool isPlay)
    {
        UiActive = isPlay;
        Calls.Add($"ActiveUI({isPlay})");
    }

    public void ActiveHintButton(bool isShow)
    {
        HintButtonsActive = isShow;
        Calls.Add($"ActiveHintButton({isShow})");
    }

    public void ShowMove(int move) => Calls.Add($"ShowMove({move})");

    public void SetNewGameUsable(bool usable)
    {
        NewGameUsable = usable;
        Calls.Add($"SetNewGameUsable({usable})");
    }
}
