using Klondike.Runtime.Input;
using Klondike.Runtime.Logging;

namespace Klondike.Game.Tests.Flow;

/// <summary>
/// The console shows warnings and errors only, so an ordinary session must write none: a player who starts
/// games, deals again and goes home, with the bridge's timers running, sees a quiet terminal.
/// </summary>
public class QuietLogTests
{
    [Theory]
    [InlineData("a classic game dealt")]
    [InlineData("a classic game dealt again")]
    [InlineData("an arcade game, then home")]
    public void OrdinarySession_WritesNoWarningOrError(string session)
    {
        using var scene = GameScene.Create().StartAtHome();

        Play(scene, session);
        scene.Driver.Seconds(61);

        var loud = scene.Runtime.Log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.Message).ToList();
        Assert.True(loud.Count == 0, $"{session}: {string.Join(" | ", loud)}");
        Assert.Contains(scene.Runtime.Log.Entries, e => e.Level == LogLevel.Info);
    }

    private static void Play(GameScene scene, string session)
    {
        if (session.StartsWith("a classic", StringComparison.Ordinal))
        {
            scene.StartClassicGame();
            if (session.EndsWith("again", StringComparison.Ordinal))
            {
                scene.Click("PlayGame/BottomBar/NewGame");
                scene.WaitForDeal();
            }
            return;
        }
        scene.Click("Home/Arcade");
        scene.Driver.Seconds(0.6);
        scene.Click("Map/Pages/MapBox1/Levels/Level");
        scene.WaitForDeal();
        scene.Key(Key.Escape);
        scene.Driver.Seconds(1);
    }
}
