using Klondike.Runtime.Input;
using Klondike.Runtime.Ui;

namespace Klondike.Game.Flow;

/// <summary>
/// Keys of the game screen. The desktop shortcuts press the screen's own buttons, so they obey the same usable
/// state, input gate and sound: Ctrl+Z undo, Ctrl+Y or Ctrl+Shift+Z redo (with the undo button), H hint, F2 or
/// Ctrl+N new game, F5 the same deal again (with the new-game button). The test keys, Space (win at once) and C
/// (lose at once), answer only in a game started for testing.
/// </summary>
public sealed partial class PlayGameController
{
    /// <summary>Space and C answer: a game started for testing.</summary>
    public bool TestKeys;

    protected override void Update()
    {
        var input = Runtime.Input;
        // Only once a table exists: the popups' buttons act on its cards.
        if (TestKeys && isPlayGame && input.GetKeyDown(Key.Space))
        {
            ShowWin();
        }
        else if (TestKeys && isPlayGame && input.GetKeyDown(Key.C))
        {
            ShowLose();
        }
        else if (input.ControlHeld && (input.GetKeyDown(Key.Y) || (input.GetKeyDown(Key.Z) && input.ShiftHeld)))
        {
            Press(m_Undo, Redo);
        }
        else if (input.GetKeyDown(Key.Z) && input.ControlHeld)
        {
            Press(m_Undo, Undo);
        }
        else if (input.GetKeyDown(Key.H))
        {
            Press(m_Hint, Hint);
        }
        else if (input.GetKeyDown(Key.F2) || (input.GetKeyDown(Key.N) && input.ControlHeld))
        {
            Press(m_NewGame, OnNewGameClick);
        }
        else if (input.GetKeyDown(Key.F5))
        {
            Press(m_NewGame, OnReplayClick);
        }
        OfferAutoWinWhenReady();
    }

    /// <summary>A key acts only where a click could: on the screen in view, on a usable button.</summary>
    private void Press(Button button, Action handler)
    {
        if (PanelSwitch.IsShown(PlayGame) && button.IsInteractable)
        {
            handler();
        }
    }
}
