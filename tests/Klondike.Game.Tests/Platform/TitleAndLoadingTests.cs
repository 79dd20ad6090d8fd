/*
 * Checks the window title and the loading progress on the fully built game. Build assembles it
 * with a recording host for one market, and each test then steps the driver to the moment it
 * examines. In the domestic build an overlay covers the loading screen, so the test must first
 * find out which bar the player sees.
 */
using Klondike.Game.Flow;
using Klondike.Game.Platform;
using Klondike.Game.Scene;
using Klondike.Game.Tests.Art;
using Klondike.Runtime.Testing;

namespace Klondike.Game.Tests.Platform;

public class TitleAndLoadingTests
{
    /// <summary>
    /// No frame has run when this returns, and the caller takes over the driver and must dispose
    /// it.
    /// </summary>
    private static (RuntimeDriver Driver, SceneBuilder Builder) Build(string market)
    {
        var driver = RuntimeDriver.Create();
        var builder = new SceneBuilder(driver.Runtime, SharedArt.Art, SharedArt.Sounds, new GameLaunchOptions { Market = market })
        {
            PlatformHost = new RecordingHost(),
        };
        builder.Build();
        return (driver, builder);
    }

    [Theory]
    [InlineData("EN", LanguageManager.EnglishTitle)]
    [InlineData("APP", LanguageManager.ChineseTitle)]
    [InlineData("CN", LanguageManager.ChineseTitle)]
    public void Title_FollowsTheDisplayLanguage(string market, string title)
    {
        var (driver, _) = Build(market);
        // A deconstructed variable cannot itself be declared with using, so this second name
        // disposes the driver.
        using var owned = driver;
        driver.Frames(1);

        Assert.Equal(title, driver.Runtime.Title);
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("CN")]
    public void Loading_TheTopmostBarOnTheScreenFillsAsTheGameLoads(string market)
    {
        var (driver, builder) = Build(market);
        using var owned = driver;
        var loading = builder.SceneManager.LoadingController;

        // Halfway through loading the bar should stand near 0.5; the range below allows 0.1 either
        // way.
        driver.Seconds(LoadingController.LoadingSeconds / 2);

        // The domestic title overlay lies over the loading screen: its own bar must show the same progress.
        var overlay = driver.Runtime.Find(ADManager.ObjectName + "/" + ADManager.AdCanvasName + "/" + ADManager.LogoName);
        // A missing overlay counts as not shown, the same as an inactive one.
        var overlaid = overlay?.ActiveInHierarchy == true;
        Assert.Equal(market == "CN", overlaid);
        var shown = overlaid ? loading.TitleOverlayBar! : loading.LoadingBar;
        Assert.True(shown.GameObject.ActiveInHierarchy);
        Assert.InRange(shown.FillAmount, 0.4f, 0.6f);
        var rect = shown.GameObject.RectTransform!.ScreenRect!.Value;
        // The upper bound leaves room for the bar's height, so the whole bar must lie within the
        // screen vertically, not just its edge.
        Assert.InRange(rect.Y, 0f, driver.Runtime.ScreenHeight - rect.Height);
    }
}
