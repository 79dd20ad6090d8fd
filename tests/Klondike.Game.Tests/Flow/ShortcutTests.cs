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
        scene.TouchTopCard(0);
        var deal = scene.Model.Collums[6].ToArray();
        var sounds = scene.ButtonSounds;

        scene.Key(key, control);

        Assert.NotEqual(deal, scene.Model.Collums[6]);
        Assert.Equal("Moves : 0", scene.Play.MoveText.Value);
        // The new-game button's click and the closing of the automatic-finish offer, as a click of it gives.
        Assert.Equal(sounds + 2, scene.ButtonSounds);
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
        var sounds = scene.ButtonSounds;

        scene.Key(Key.Z, control: true);
        scene.Key(Key.H);
        scene.Key(Key.F2);
        scene.Key(Key.Z);

        Assert.Single(scene.Model.m_Undo);
        Assert.Equal(sounds, scene.ButtonSounds);
    }
}
