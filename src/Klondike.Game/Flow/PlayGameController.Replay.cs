using System.Globalization;
using Klondike.Runtime.Ui;

namespace Klondike.Game.Flow;

/// <summary>
/// Redo, the deal's number, and starting over: a new deal or the same deal again. Giving up a game in progress
/// (moves made, not yet won or lost) is asked first.
/// </summary>
public sealed partial class PlayGameController
{
    public ConfirmController Confirm = null!;

    public KeyboardPlay Keyboard = null!;

    /// <summary>The deal's number in the header, so that a player can name the deal.</summary>
    public Text DealText = null!;

    /// <summary>Moves have been made in the deal on the table, and it is neither won nor lost.</summary>
    public bool HasGameInProgress => isPlayGame && m_MoveCount > 0 && !isDealRecorded;

    /// <summary>Makes the newest undone move again, shown as the move itself.</summary>
    public void Redo()
    {
        if (!Config.IsClickCard)
        {
            return;
        }
        Run.Events.RaiseButtonPressed();
        Table.HandleRedo();
    }

    /// <summary>The new-game button and its keys: a new deal, asked first over a game in progress.</summary>
    public void OnNewGameClick() => AfterAsking(NewGame);

    /// <summary>The same deal from its start, asked first over a game in progress.</summary>
    public void OnReplayClick() => AfterAsking(() =>
    {
        Run.Events.RaiseButtonPressed();
        ReplayDeal();
    });

    /// <summary>The same deal again from the start, at once; the popups' replay, where the game is over.</summary>
    public void ReplayDeal()
    {
        Table.EnablekAllCard();
        ContinueNewGame(Table.DealNumber);
    }

    /// <summary>Runs <paramref name="giveUp"/> at once, or after the player said yes when a game is in progress.</summary>
    public void AfterAsking(Action giveUp)
    {
        if (HasGameInProgress)
        {
            Confirm.Ask(giveUp);
        }
        else
        {
            giveUp();
        }
    }

    public void ShowDealNumber() =>
        DealText.Value = string.Format(CultureInfo.InvariantCulture, Run.LanguageManager.Translate("牌局 {0}"), Table.DealNumber);
}
