/*
 * Builds the whole scene for several markets and screen sizes and uses SceneWiring to look for
 * required component fields left null. A small hand-made component tests that checker itself,
 * because a checker that found nothing would let the build test pass for no reason.
 */
using Klondike.Game.Scene;
using Klondike.Game.Tests.Art;
using Klondike.Game.Tests.Platform;
using Klondike.Runtime;
using Klondike.Runtime.Testing;

namespace Klondike.Game.Tests.Scene;

public class SceneWiringTests
{
    public static TheoryData<string, int, int> Builds => new()
    {
        { "EN", 720, 1280 },
        { "CN", 720, 1280 },
        { "APP", 720, 1280 },
        { "EN", 2276, 1280 },
    };

    [Theory]
    [MemberData(nameof(Builds))]
    public void Build_FillsEveryRequiredFieldOfEveryComponent(string market, int width, int height)
    {
        using var driver = RuntimeDriver.Create(o => o with { ScreenWidth = width, ScreenHeight = height });
        var launch = new GameLaunchOptions { Market = market, ScreenWidth = width, ScreenHeight = height };
        var builder = new SceneBuilder(driver.Runtime, SharedArt.Art, SharedArt.Sounds, launch) { PlatformHost = new RecordingHost() };

        builder.Build();

        Assert.Empty(SceneWiring.UnsetFields(driver.Runtime));
        // The builder's own public properties must be filled too, including the host given to it
        // above.
        Assert.All(typeof(SceneBuilder).GetProperties(), p => Assert.NotNull(p.GetValue(builder)));
    }

    [Fact]
    public void UnsetFields_NamesARequiredReferenceLeftEmptyAndNothingOptional()
    {
        using var driver = RuntimeDriver.Create();
        var panel = driver.Runtime.CreateObject("Screen");
        driver.Runtime.CreateObject("Button", panel).AddComponent<HalfWired>().Wired = panel;

        Assert.Equal(["Screen/Button: HalfWired.Forgotten"], SceneWiring.UnsetFields(driver.Runtime));
    }

    private sealed class HalfWired : GameComponent
    {
        public GameObject Wired = null!;
        /// <summary>
        /// The null! only quiets the compiler; the declared type stays non-nullable, so the checker
        /// counts this field as required.
        /// </summary>
        public GameObject Forgotten = null!;
        public GameObject? Optional = null;
    }
}
