/*
 * Presses the keyboard shortcuts in a running classic game and checks that each acts as its button
 * does, with the same sound, the same question and the same effect on the game. Most tests first
 * click the stock to draw a card, because undo, redo and the give-up question need a move to work
 * on. They clone the game around each step, since the model changes in place, and let time pass
 * after a move so that the cards come to rest before the next key.
 */
using Klondike.Runtime.Input;

namespace Klondike.Game.Tests.Flow;

public class ShortcutTests
{
    [Theory]
    [InlineData(Key.F2, false)]
    [InlineData(Key.N, true)]
    public void NewGameKeys_DealAnewWithTheButtonsSound(Key key, bool control)
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.StartClassicGame();
        // Copied because the column is dealt anew in place. No move has been played yet, so the
        // new deal comes without a question and the screen stays PlayGame.
        var deal = scene.Model.Collums[6].ToArray();
        var sounds = scene.ButtonSounds;

        scene.Key(key, control);

        Assert.NotEqual(deal, scene.Model.Collums[6]);
        Assert.Equal("PlayGame", scene.OpenScreen());
        // The new-game button's click and the closing of the automatic-finish offer, as a click of it gives.
        Assert.Equal(sounds + 2, scene.ButtonSounds);
    }

    /// <summary>
    /// A text that is no key name is the path of a button to click. Only F5 deals the same cards
    /// again.
    /// </summary>
    public static TheoryData<string, bool> StartOvers => new()
    {
        // how the player starts over, and whether it is the same deal again
        { "F2", false },
        { "Ctrl+N", false },
        { "PlayGame/BottomBar/NewGame", false },
        { "F5", true },
    };

    [Theory]
    [MemberData(nameof(StartOvers))]
    public void StartingOver_AGameInProgress_AsksFirstAndKeepsItOnNo(string how, bool sameDeal)
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.StartClassicGame();
        // Two snapshots serve the two answers: this one tells whether giving up brought the same
        // deal back, the one after the draw tells whether No left the game untouched.
        var dealt = scene.Model.Game.Clone();
        var number = scene.Table.DealNumber;
        scene.Driver.ClickWorld(scene.Model.GetPositionOrigin());
        scene.Driver.Seconds(1);
        var played = scene.Model.Game.Clone();
        // Called twice, as the same request is first refused and then accepted.
        void StartOver()
        {
            switch (how)
            {
                case "F2":
                    scene.Key(Key.F2);
                    break;
                case "Ctrl+N":
                    scene.Key(Key.N, control: true);
                    break;
                case "F5":
                    scene.Key(Key.F5);
                    break;
                default:
                    scene.Click(how);
                    break;
            }
        }

        StartOver();
        Assert.Equal("PlayGame+Confirm", scene.OpenScreen());
        scene.Click("Confirm/Dialog/Keep");
        Assert.Equal("PlayGame", scene.OpenScreen());
        Assert.Equal(played, scene.Model.Game);
        // After Keep the cards can be clicked again, so the question leaves nothing blocked behind
        // it.
        Assert.True(scene.Config.IsClickCard);

        StartOver();
        scene.Click("Confirm/Dialog/GiveUp");
        scene.WaitForDeal();

        Assert.Equal("PlayGame", scene.OpenScreen());
        Assert.Equal(0, scene.Model.Game.Moves);
        // The deal number and the cards must agree: both are the same for F5, and both differ for
        // the other three.
        Assert.Equal(sameDeal, number == scene.Table.DealNumber);
        Assert.Equal(sameDeal, dealt.Equals(scene.Model.Game));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RedoKeys_MakeTheUndoneMoveAgain(bool shiftZ)
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.StartClassicGame();
        scene.Driver.ClickWorld(scene.Model.GetPositionOrigin());
        scene.Driver.Seconds(1);
        var drawn = scene.Model.Game.Clone();
        scene.Key(Key.Z, control: true);
        scene.Driver.Seconds(1);
        // Makes sure that the undo took place, or the redo key would have nothing to do and the
        // checks below would hold by themselves.
        Assert.Empty(scene.Model.m_Undo);

        if (shiftZ)
        {
            scene.Key(Key.Z, control: true, shift: true);
        }
        else
        {
            scene.Key(Key.Y, control: true);
        }
        scene.Driver.Seconds(1);

        // The parts are compared one by one because the move counter differs: the draw is move 1,
        // the undo 2 and the redo 3, while the clone was taken at 1.
        Assert.Equal(drawn.Collums, scene.Model.Game.Collums);
        Assert.Equal(drawn.Waste, scene.Model.Game.Waste);
        Assert.Equal(drawn.History.Count, scene.Model.m_Undo.Count);
        Assert.Empty(scene.Model.Game.RedoList);
        Assert.Equal("Moves : 3", scene.Play.MoveText.Value);
    }

    [Fact]
    public void ANewMove_ClearsWhatWaitsToBeRedone()
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.StartClassicGame();
        scene.Driver.ClickWorld(scene.Model.GetPositionOrigin());
        scene.Driver.Seconds(1);
        scene.Key(Key.Z, control: true);
        scene.Driver.Seconds(1);
        // One move waits to be redone, so the empty list further down is the work of the new draw.
        Assert.Single(scene.Model.Game.RedoList);

        scene.Driver.ClickWorld(scene.Model.GetPositionOrigin());
        scene.Driver.Seconds(1);
        var after = scene.Model.Game.Clone();
        // With nothing left to redo the key must change nothing, not even the move counter, which
        // the comparison of the whole game would show.
        scene.Key(Key.Y, control: true);
        scene.Driver.Seconds(1);

        Assert.Empty(scene.Model.Game.RedoList);
        Assert.Equal(after, scene.Model.Game);
    }

    [Fact]
    public void UndoKey_TakesTheLastMoveBackLikeTheButton()
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.StartClassicGame();
        scene.Driver.ClickWorld(scene.Model.GetPositionOrigin());
        scene.Driver.Seconds(1);
        var sounds = scene.ButtonSounds;
        Assert.Single(scene.Model.m_Undo);

        scene.Key(Key.Z, control: true);

        Assert.Empty(scene.Model.m_Undo);
        Assert.Equal(sounds + 1, scene.ButtonSounds);
        // Taking a move back counts as a move itself: one for the draw and one for the undo.
        Assert.Equal("Moves : 2", scene.Play.MoveText.Value);
    }

    [Fact]
    public void HintKey_ShowsTheHintsLikeTheButton()
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.StartClassicGame();
        var sounds = scene.ButtonSounds;

        scene.Key(Key.H);

        Assert.Equal(sounds + 1, scene.ButtonSounds);
        // The button is disabled while the hints are shown, which tells that the key started them.
        Assert.False(scene.Play.m_Hint.IsInteractable);
    }

    [Fact]
    public void Shortcuts_DoNothingWhereTheirButtonCannotBePressed()
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.StartClassicGame();
        scene.Driver.ClickWorld(scene.Model.GetPositionOrigin());
        scene.Driver.Seconds(1);
        scene.Click("PlayGame/BottomBar/Setting");
        // Read after the click on Setting, since that click makes a sound of its own.
        var sounds = scene.ButtonSounds;

        scene.Key(Key.Z, control: true);
        scene.Key(Key.H);
        scene.Key(Key.F2);
        scene.Key(Key.Z);

        // The drawn card is still there to be undone and no sound was added, so none of the four
        // keys got through to the table behind the settings.
        Assert.Single(scene.Model.m_Undo);
        Assert.Equal(sounds, scene.ButtonSounds);
    }
}
