using Klondike.Game.Flow;

namespace Klondike.Game.Scene;

/// <summary>
/// The screen manager and every screen, as panels of the main canvas. The order of the panels is the order
/// they overlap: the game screen lowest (over the table), its result popup, the map, home, the main menu and
/// the loading screen; the settings and the card backs follow (SceneBuilder.Settings.cs).
/// </summary>
public sealed partial class SceneBuilder
{
    public SceneManager SceneManager { get; private set; } = null!;

    /// <summary>Needs the table: the game screen becomes its host.</summary>
    partial void BuildScreens()
    {
        var manager = Canvas.AddComponent<SceneManager>();
        SceneManager = manager;
        SetArcadeLayout(manager);
        Canvas.AddComponent<UIManage>();

        var play = BuildPlayGame(Canvas, Art);
        play.GetComponent<PlayScreenLayout>()!.Geometry = GameControl;
        play.TestKeys = Options.TestKeys;
        BuildResultPopup(Canvas, Art, play);
        manager.PlayGameController = play;
        Table.Host = play;
        manager.MapController = BuildMap(Canvas, Art);
        manager.MapBoxController = manager.MapController.MapBox1;
        manager.HomeController = BuildHome(Canvas, Art);
        BuildMainMenu(Canvas, Art);
        manager.PopUpRateController = Canvas.AddComponent<PopUpRateController>();
        manager.LoadingController = BuildLoading(Canvas, Art);
    }
}
