using Klondike.Engine;
using Klondike.Engine.Solver;
using Klondike.Game.Flow;

namespace Klondike.Game.Tests.Flow;

public class WinnabilitySettingsTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    [Fact]
    public void ShowWinnableSetting_IsOnAtFirst_StoredAtOnce_AndHidesTheMarker()
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.StartClassicGame();
        var watch = scene.Play.GameObject.GetComponent<WinnabilityWatch>()!;
        SettleWatch(scene, watch);
        var marker = scene.Object("PlayGame/TopBar/Winnability");
        Assert.True(marker.ActiveSelf);

        scene.Click("PlayGame/BottomBar/Setting");
        Assert.Equal("check-box-on", scene.Manager.SettingController.ShowWinnable.Sprite!.Name);
        scene.Click("Setting/Dialog/ShowWinnableRow");

        Assert.Equal(0, StoredKeys.ShowWinnable.Read(scene.Runtime.Preferences));
        Assert.Equal("check-box-off", scene.Manager.SettingController.ShowWinnable.Sprite!.Name);
        Assert.False(marker.ActiveSelf);
        scene.Click("Setting/Dialog/ShowWinnableRow");
        Assert.True(marker.ActiveSelf);
    }

    [Theory]
    [InlineData(GameData.eModeDraw.OneCard)]
    [InlineData(GameData.eModeDraw.ThreeCard)]
    public void WinnableDealsOnly_DealsOnlyProvedDeals_WithTheDealAnimationOnItsUsualTime(GameData.eModeDraw mode)
    {
        using var scene = GameScene.Create();
        scene.Runtime.Preferences.SetInt(StoredKeys.WinnableDealsName, 1);
        scene.Runtime.Preferences.SetInt(StoredKeys.GameModeName, mode == GameData.eModeDraw.OneCard ? StoredKeys.DrawOne : StoredKeys.DrawThree);
        scene.StartAtHome();
        var watch = scene.Play.GameObject.GetComponent<WinnabilityWatch>()!;
        scene.StartClassicGame();
        var solver = new KlondikeSolver();

        for (var deal = 0; deal < 3; deal++)
        {
            Assert.True(watch.Deals.WaitUntilIdle(Patience));
            var taken = watch.Deals.Taken;
            scene.Click("PlayGame/BottomBar/NewGame");
            var dealt = scene.Model.Game.Clone();
            Assert.Equal(taken + 1, watch.Deals.Taken);

            // The deal animation starts after the usual delay, as it does without the setting.
            scene.Driver.Seconds(PlayGameController.DealDelay - 0.05);
            Assert.False(scene.Table.ChiaBai);
            scene.Driver.Seconds(0.1);
            Assert.True(scene.Table.ChiaBai);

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

    private static void SettleWatch(GameScene scene, WinnabilityWatch watch)
    {
        scene.Driver.Frames(1);
        Assert.True(watch.Runner!.WaitUntilIdle(Patience));
        scene.Driver.Frames(1);
    }
}
