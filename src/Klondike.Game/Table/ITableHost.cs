using Klondike.Engine;

namespace Klondike.Game.Table;

/// <summary>
/// The game screen as the table sees it: the board model's play controller plus the few calls the table
/// itself makes on the screen (buttons, the move display, the lose notice, the next game).
/// </summary>
public interface ITableHost : IPlayController
{
    /// <summary>A hint request found the game stuck: show the lose notice.</summary>
    void ShowLose();

    /// <summary>The solver proved that no line wins from here: say so, and offer undo beside a new game.</summary>
    void ShowCannotBeWon();

    /// <summary>Starts the next game; the win animation calls it when it has run its course.</summary>
    void NewGame();

    /// <summary>New game, undo and hint buttons usable or not.</summary>
    void ActiveUI(bool isPlay);

    /// <summary>Hint and undo buttons usable exactly when <paramref name="isShow"/>.</summary>
    void ActiveHintButton(bool isShow);

    /// <summary>Shows a move count without storing it.</summary>
    void ShowMove(int move);

    /// <summary>The new-game button usable or not (the win animation makes it usable).</summary>
    void SetNewGameUsable(bool usable);
}
