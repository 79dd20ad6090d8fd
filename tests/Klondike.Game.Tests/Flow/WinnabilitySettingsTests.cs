/*
 * Covers the two settings about winnable deals and the notice that a game cannot be won. The
 * settings are toggled through the dialog or written to the preferences before the start, and the
 * tests then look at the stored value, the check box and the game. WinnabilityWatch does its work
 * in the background, so tests that depend on its results wait for it to become idle first. The
 * notice is opened directly with ShowCannotBeWon, which spares the tests from playing into a lost
 * position.
 */
using Klondike.Engine;
using Klondike.Engine.Solver;
using Klondike.Game.Flow;

namespace Klondike.Game.Tests.Flow;

public class WinnabilitySettingsTests
{
    /// <summary>
    /// Upper limit for waiting on background work. Its waits are asserted, so running out of time
    /// fails the test instead of letting it go on with a missing result.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    [Fact]
    public void ShowWinnableSetting_IsOnAtFirst_StoredAtOnce_AndHidesTheMarker()
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.StartClassicGame();
        var watch = scene.Play.GameObject.GetComponent<WinnabilityWatch>()!;
        // Without this wait the marker could be checked before the watch has finished its first
        // look at the deal.
        SettleWatch(scene, watch);
        var marker = scene.Object("PlayGame/TopBar/Winnability");
        Assert.True(marker.ActiveSelf);

        scene.Click("PlayGame/BottomBar/Setting");
        Assert.Equal("check-box-on", scene.Manager.SettingController.ShowWinnable.Sprite!.Name);
        scene.Click("Setting/Dialog/ShowWinnableRow");

        // Read while the dialog is still open, so the click itself must have stored the value.
        Assert.Equal(0, StoredKeys.ShowWinnable.Read(scene.Runtime.Preferences));
        Assert.Equal("check-box-off", scene.Manager.SettingController.ShowWinnable.Sprite!.Name);
        Assert.False(marker.ActiveSelf);
        scene.Click("Setting/Dialog/ShowWinnableRow");
        Assert.True(marker.ActiveSelf);
    }

    /// <summary>
    /// Both draw modes are tried because the solver is given the mode along with the deal, and a
    /// proof holds for that mode.
    /// </summary>
    [Theory]
    [InlineData(GameData.eModeDraw.OneCard)]
    [InlineData(GameData.eModeDraw.ThreeCard)]
    public void WinnableDealsOnly_DealsOnlyProvedDeals_WithTheDealAnimationOnItsUsualTime(GameData.eModeDraw mode)
    {
        // The preferences are written before StartAtHome, so both settings are already in place
        // when the game starts.
        using var scene = GameScene.Create();
        scene.Runtime.Preferences.SetInt(StoredKeys.WinnableDealsName, 1);
        scene.Runtime.Preferences.SetInt(StoredKeys.GameModeName, mode == GameData.eModeDraw.OneCard ? StoredKeys.DrawOne : StoredKeys.DrawThree);
        scene.StartAtHome();
        var watch = scene.Play.GameObject.GetComponent<WinnabilityWatch>()!;
        scene.StartClassicGame();
        var solver = new KlondikeSolver();

        for (var deal = 0; deal < 3; deal++)
        {
            // Waiting for idle gives the background search time to have a deal ready. Taken must
            // then rise by exactly one, which shows that the new game used a prepared deal.
            Assert.True(watch.Deals.WaitUntilIdle(Patience));
            var taken = watch.Deals.Taken;
            scene.Click("PlayGame/BottomBar/NewGame");
            // Cloned straight after the click, so the solver later gets the untouched deal
            // whatever the table does meanwhile.
            var dealt = scene.Model.Game.Clone();
            Assert.Equal(taken + 1, watch.Deals.Taken);

            // The deal animation starts after the usual delay, as it does without the setting.
            scene.Driver.Seconds(PlayGameController.DealDelay - 0.05);
            Assert.False(scene.Table.ChiaBai);
            // The two waits bracket the delay: 0.05 seconds before it ChiaBai is still false, and
            // 0.05 seconds after it is true.
            scene.Driver.Seconds(0.1);
            Assert.True(scene.Table.ChiaBai);

            // A separate solver checks the deal again. Any verdict other than Won fails, including
            // one reached because the 30 seconds ran out.
            var result = solver.Solve(SolverPosition.FromGame(dealt, mode), SolveBudget.OfTime(TimeSpan.FromSeconds(30)));
            Assert.Equal(SolveVerdict.Won, result.Verdict);
            scene.WaitForDeal();
        }
    }

    [Fact]
    public void WinnableDealsOnly_IsOffAtFirst_AndTheSettingStoresIt()
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.Click("Home/Tools/Setting");
        Assert.Equal("check-box-off", scene.Manager.SettingController.WinnableDeals.Sprite!.Name);

        scene.Click("Setting/Dialog/WinnableDealsRow");

        Assert.Equal(1, StoredKeys.WinnableDealsOnly.Read(scene.Runtime.Preferences));
        Assert.Equal("check-box-on", scene.Manager.SettingController.WinnableDeals.Sprite!.Name);
    }

    [Fact]
    public void CannotBeWonNotice_OffersUndo_WhichTakesTheLastMoveBackAndGivesThePlayBack()
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.StartClassicGame();
        // This click puts at least one card on the waste and adds an undo step, which gives the
        // notice's Undo button a move to take back.
        scene.Driver.ClickWorld(scene.Model.GetPositionOrigin());
        scene.Driver.Seconds(1);
        var before = scene.Model.m_Undo.Count;
        var waste = scene.Model.Game.Waste.Count;

        scene.Play.ShowCannotBeWon();
        // Blocks the cards as well, so the final checks show that Undo releases both the buttons
        // and the table.
        scene.Table.BlockAllCard();
        Assert.True(scene.Play.CannotWinPopUp.ActiveSelf);
        Assert.False(scene.Play.m_Undo.IsInteractable);

        scene.Click("PlayGame/CannotWinPopUp/Dialog/Undo");
        scene.Driver.Seconds(1);

        Assert.False(scene.Play.CannotWinPopUp.ActiveSelf);
        Assert.Equal(before - 1, scene.Model.m_Undo.Count);
        Assert.True(scene.Model.Game.Waste.Count < waste);
        Assert.True(scene.Play.m_Undo.IsInteractable && scene.Play.m_Hint.IsInteractable && scene.Play.m_NewGame.IsInteractable);
        Assert.True(scene.Config.IsClickCard);
    }

    [Fact]
    public void CannotBeWonNotice_NewGameDealsAgain()
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.StartClassicGame();
        // A copy is kept so that the old deal can be compared by content after the new one has
        // been dealt.
        var deal = scene.Model.Game.Clone();

        scene.Play.ShowCannotBeWon();
        scene.Click("PlayGame/CannotWinPopUp/Dialog/NewGame");
        scene.WaitForDeal();

        Assert.False(scene.Play.CannotWinPopUp.ActiveSelf);
        Assert.False(deal.Equals(scene.Model.Game));
        Assert.Empty(scene.Model.m_Undo);
    }

    /// <summary>
    /// The first frame lets the watch notice the game and start its work; the second lets it pick
    /// up the result once the runner is idle. Runner must exist by then.
    /// </summary>
    private static void SettleWatch(GameScene scene, WinnabilityWatch watch)
    {
        scene.Driver.Frames(1);
        Assert.True(watch.Runner!.WaitUntilIdle(Patience));
        scene.Driver.Frames(1);
    }
}
