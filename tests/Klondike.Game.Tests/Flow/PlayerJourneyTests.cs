/*
 * Follows one player through a whole session and into the next launch: loading, home, map, a level
 * really won by taps, the result popup, the next level, and a restart that must show the stored
 * result. The steps share one scene and depend on each other, so a failure early on makes the
 * later ones meaningless. The seed fixes the deal, since PointerPlayer cannot win every one.
 */
using Klondike.Engine;
using Klondike.Game.Flow;
using Klondike.Runtime.Input;

namespace Klondike.Game.Tests.Flow;

public class PlayerJourneyTests
{
    /// <summary>A deal the tapping player wins in draw-one mode.</summary>
    private const int WinnableSeed = 11;

    [Fact]
    public void Journey_FromLoadingThroughAWonLevelToTheNextLaunch()
    {
        using var scene = GameScene.CreateWithTestKeys(WinnableSeed).Start();
        Assert.Equal("Loading", scene.OpenScreen());
        scene.Driver.Seconds(1.1);
        Assert.Equal("Home", scene.OpenScreen());

        scene.Click("Home/Arcade");
        Assert.Equal("Map", scene.OpenScreen());
        scene.Driver.Seconds(0.6);
        scene.Driver.Click(scene.Manager.MapController.MapBox1.CurrentLevelList[0].GameObject.RectTransform!.ScreenRect!.Value.Center);
        Assert.Equal("PlayGame", scene.OpenScreen());
        scene.WaitForDeal();

        Assert.True(new PointerPlayer(scene).Play(), "the player did not win the deal");
        Assert.Equal("Popup+PlayGame", scene.OpenScreen());
        var popup = scene.Play.PopupController;
        Assert.Equal("Level 1", popup.Level.Value);
        // The time depends on how the player got through the deal, so later stars and scores are
        // derived from it through ArcadeScore and not written as constants.
        var seconds = scene.Play.Time;
        Assert.InRange(seconds, 1, 1000);
        Assert.Equal(ArcadeScore.Stars(seconds), popup.Star.Count(s => s.ActiveSelf));
        // The clock must stand still once the level is won; otherwise the time shown would drift
        // from the one that was scored.
        scene.Driver.Seconds(2);
        Assert.Equal(seconds, scene.Play.Time);

        scene.Click("Popup/Panel/Buttons/Next");
        var levels = scene.Manager.AllMapData[1];
        Assert.Equal((ArcadeScore.Stars(seconds), ArcadeScore.Score(seconds)), (levels[0].Star, levels[0].Score));
        Assert.False(levels[1].IsLock);
        Assert.Same(levels[1], scene.Manager.CurrentMapData);
        Assert.True(scene.Table.isShowAnimation);

        scene.Driver.Seconds(5.2 + 1.8 + 0.2);
        Assert.False(scene.Table.isShowAnimation);
        Assert.Equal(1, scene.LogLines.Count(l => l == "Show ad NewGame"));
        scene.WaitForDeal();
        // A full Klondike deal puts 1 + 2 + ... + 7 = 28 cards in the columns.
        Assert.Equal(28, Enumerable.Range(0, GameData.NUMBER_COLLUM).Sum(c => scene.Model.Collums[c].Count));
        Assert.True(scene.Play.m_Hint.IsInteractable);
        Assert.Equal(("Time 00:00", "Moves : 0"), (scene.Play.TimeText.Value, scene.Play.MoveText.Value));
        scene.Key(Key.Space);
        Assert.Equal("Level 2", popup.Level.Value);

        // Restart brings up a second scene from what the first one stored, so the map buttons
        // below can only show the result if it was saved.
        using var next = scene.Restart().StartAtHome();
        next.Click("Home/Arcade");
        var buttons = next.Manager.MapController.MapBox1.CurrentLevelList;
        Assert.Equal(ArcadeScore.Stars(seconds), buttons[0].StarList.Count(star => star.Color.A == 255));
        // An alpha of 0 means the lock cover is invisible.
        Assert.Equal(0, buttons[1].Block.Color.A);
        Assert.False(buttons[1].IsLock);
        Assert.True(buttons[2].IsLock);
    }
}
