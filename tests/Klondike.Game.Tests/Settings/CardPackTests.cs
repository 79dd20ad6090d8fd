/*
 * Follows a chosen card back from the chooser to the stored preference, the table's cardBackIndex
 * and the sprite on a face-down card. The choice can be made before a table is built, when the
 * later set-up must pick it up, or during a game, when cards already dealt must change at once.
 * Picks and navigation go through simulated clicks and keys, so the screens have to be open and
 * laid out first.
 */
using Klondike.Engine;
using Klondike.Game.Flow;
using Klondike.Game.Tests.Art;
using Klondike.Game.Tests.Flow;

namespace Klondike.Game.Tests.Settings;

public class CardPackTests
{
    [Fact]
    public void StartUp_BuildsOneItemPerBackAndMarksTheStoredOne()
    {
        using var scene = GameScene.Create();
        // Stored before Start, because the chooser's marks and the table's index are read from it
        // at start-up.
        scene.Runtime.Preferences.SetInt(SceneManager.CARD_BACK, 1);
        scene.Start();

        var chooser = scene.Manager.CardPackController;
        Assert.Equal(SharedArt.Art.CardBacks.Count, chooser.CardBackItemController.Count);
        Assert.Equal(Enumerable.Range(0, chooser.CardBackItemController.Count), chooser.CardBackItemController.Select(i => i.IndexCard));
        Assert.Equal(Enumerable.Range(0, chooser.CardBackItemController.Count).Select(i => i == 1),
            chooser.CardBackItemController.Select(i => i.BlockCard.ActiveSelf));
        Assert.Equal(1, scene.Table.cardBackIndex);
    }

    [Fact]
    public void ChoosingFromHome_StoresTheBackForTheTablesSetUp()
    {
        using var scene = GameScene.Create().StartAtHome();
        OpenChooser(scene);

        Pick(scene, 2);

        Assert.Equal(2, scene.Runtime.Preferences.GetInt(SceneManager.CARD_BACK));
        Assert.Equal(2, scene.Table.cardBackIndex);
        // No cards exist yet, so the new back can reach them only through the table's later
        // set-up.
        Assert.False(scene.Table.IsBuilt);
        Assert.Equal(1, scene.Manager.CardPackController.CardBackItemController.Count(i => i.BlockCard.ActiveSelf));
        // The first Escape leaves the chooser for the settings, the second leaves the settings for
        // home, where a classic game can be started.
        scene.Key(Klondike.Runtime.Input.Key.Escape);
        scene.Key(Klondike.Runtime.Input.Key.Escape);
        scene.StartClassicGame();
        Assert.Same(SharedArt.Art.CardBacks[2], FaceDownCard(scene));
    }

    [Fact]
    public void ChoosingDuringAGame_RepaintsTheCardsAtOnce()
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.OpenSettings(fromGame: true);
        scene.Click("Setting/Dialog/CardBacks");
        // Confirms the cards begin with back 0, so the check after the pick shows a real change.
        Assert.Same(SharedArt.Art.CardBacks[0], FaceDownCard(scene));

        Pick(scene, 3);

        Assert.Same(SharedArt.Art.CardBacks[3], FaceDownCard(scene));
        Assert.Equal(3, scene.Runtime.Preferences.GetInt(SceneManager.CARD_BACK));
    }

    [Fact]
    public void BackButton_ReturnsToTheSettingsAndAsksForAnInterstitial()
    {
        using var scene = GameScene.Create().StartAtHome();
        OpenChooser(scene);
        scene.Driver.Seconds(1);
        // Counted just before the click, so requests made earlier do not affect the expected
        // increase of one.
        var asked = scene.Host.Count("showInsert");

        scene.Click("CardPack/Dialog/Back");
        scene.Driver.Seconds(0.6);

        Assert.Equal("Setting", scene.OpenScreen());
        Assert.Equal(asked + 1, scene.Host.Count("showInsert"));
        Assert.Equal(SharedArt.Art.CardBacks[0], scene.Manager.SettingController.CardBackImg.Sprite);
    }

    private static void OpenChooser(GameScene scene)
    {
        scene.Click("Home/Tools/Setting");
        scene.Click("Setting/Dialog/CardBacks");
    }

    private static void Pick(GameScene scene, int number)
    {
        var item = scene.Manager.CardPackController.CardBackItemController[number];
        // Clicks the centre of the item on screen, so the pick passes through hit testing; an item
        // without a screen rectangle would throw here.
        scene.Driver.Click(item.CardBack.GameObject.RectTransform!.ScreenRect!.Value.Center);
    }

    /// <summary>The picture of a card lying face down: the bottom card of the last column.</summary>
    private static Klondike.Runtime.Graphics.Sprite? FaceDownCard(GameScene scene)
    {
        var card = scene.Table.Cards[scene.Model.Collums[6][0]];
        Assert.False(card.isFlip);
        return card.GetComponent<Klondike.Runtime.World.SpriteRenderer>()!.Sprite;
    }
}
