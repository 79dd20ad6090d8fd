/*
 * Walks one complete game through its screens for each market and collects the texts drawn on
 * them. Every step shows a screen, lets frames pass, and calls Look, which stores the texts under
 * a screen name. All checks run at the end over the whole collection: language first, then whether
 * the font has a glyph for each character. The order of steps matters, since a screen is hidden
 * before the next is read.
 */
using System.Text.RegularExpressions;
using Klondike.Engine;
using Klondike.Game.Flow;
using Klondike.Game.Platform;
using Klondike.Game.Scene;
using Klondike.Game.Tests.Art;
using Klondike.Runtime.Rendering;
using Klondike.Runtime.Testing;

namespace Klondike.Game.Tests.Platform;

/// <summary>The whole game as a player of each build sees it, screen by screen: every drawn text is in the build's language and in the font.</summary>
public partial class LocalizedScreensTests
{
    /// <summary>
    /// A set, because every character of every drawn text is looked up in it.
    /// </summary>
    private static readonly HashSet<char> FontCharacters = [.. SharedArt.Art.Font.Characters];

    public static TheoryData<string> Markets => ["EN", "CN", "APP"];

    [Theory]
    [MemberData(nameof(Markets))]
    public void EveryScreen_ShowsOnlyTheBuildsLanguageInTheGamesFont(string market)
    {
        using var driver = RuntimeDriver.Create();
        var builder = new SceneBuilder(driver.Runtime, SharedArt.Art, SharedArt.Sounds, new GameLaunchOptions { Market = market })
        {
            // Supplied before Build, so the game runs against the recording host.
            PlatformHost = new RecordingHost(),
        };
        builder.Build();
        var drawn = new List<(string Screen, string Text)>();
        // Draws the current state and keeps each text with its screen name, which the failure
        // messages quote.
        void Look(string screen) => drawn.AddRange(Texts(driver.Draw()).Select(t => (screen, t)));

        // Gives loading time to end before the home screen is read.
        driver.Seconds(3);
        Look("home");
        var manager = builder.SceneManager;
        manager.HomeController.HideHome();
        manager.MapController.ShowMap();
        driver.Seconds(1);
        Look("map");
        manager.MapController.HideMap();
        manager.SettingController.ShowSetting(false);
        driver.Frames(1);
        Look("settings");
        manager.SettingController.HideSetting();
        manager.CardPackController.ShowCardPack(false);
        driver.Frames(1);
        Look("card backs");
        manager.CardPackController.HideCardPack();
        manager.HomeController.ShowHome(false);
        // Home has just been shown again; a frame passes before the button's position is read for
        // the click.
        driver.Frames(1);
        // Starts the game as a player does, by a click on the middle of the button, so input
        // handling is exercised too.
        driver.Click(builder.Canvas.Find("Home/Classic")!.RectTransform!.ScreenRect!.Value.Center);
        driver.Seconds(3.5);
        Look("game");
        var play = manager.PlayGameController;
        play.ShowAutoWinButton(true);
        play.ShowAutoWin();
        driver.Frames(1);
        Look("automatic finish");
        play.HideAutoPopUp();
        play.ShowLose();
        driver.Frames(1);
        Look("lose");
        play.HideLosePopUp();
        // Stored before the popup opens, so the result is drawn with a top score on record.
        manager.SaveTopScore(65);
        play.PopupController.ShowPopup(125);
        driver.Frames(1);
        Look("classic result");
        play.PopupController.HidePopup();
        // The same popup serves both modes; changing the mode while it is hidden brings up its
        // arcade texts.
        manager.m_GameMode = SceneManager.GameMode.Arcade;
        play.PopupController.ShowPopup(125);
        driver.Frames(1);
        Look("arcade result");
        play.PopupController.HidePopup();
        manager.StatisticsController.Show();
        driver.Frames(1);
        Look("statistics");
        manager.StatisticsController.Hide();
        manager.HelpController.Show();
        driver.Frames(1);
        Look("help");
        manager.HelpController.Hide();

        // CN and APP both show Chinese, so EN is the single English case.
        var chinese = market != "EN";
        // The names printed on the keys are the same in every language.
        var keyNames = SceneBuilder.HelpRows.Select(row => row.Keys)
            .Where(keys => LanguageConfig.FindRow(LanguageConfig.EnglishColumn, keys) < 0).ToHashSet();
        // Keeps the test from passing on nothing: the negative check below would also hold if no
        // text had been drawn.
        Assert.Contains(drawn, d => (chinese ? Han() : LatinWord()).IsMatch(d.Text));
        Assert.All(drawn, d =>
        {
            // In a Chinese build "Undo" fails and "12s" passes, as one letter is not a word. A key
            // name is excused only when it is the whole text and has no row in the English column;
            // a key with a row must be translated.
            Assert.False((chinese ? LatinWord() : Han()).IsMatch(d.Text) && !keyNames.Contains(d.Text), $"{d.Screen}: \"{d.Text}\"");
            Assert.All(d.Text.Where(c => !FontCharacters.Contains(c)), c => Assert.Fail($"{d.Screen}: no glyph for '{c}' in \"{d.Text}\""));
        });
    }

    /// <summary>
    /// The query is lazy; AddRange in Look runs it at once, before the next draw.
    /// </summary>
    private static IEnumerable<string> Texts(DrawList list) =>
        list.Items.Where(i => i.Kind == DrawItemKind.Text && !string.IsNullOrEmpty(i.Text)).Select(i => i.Text!);

    [GeneratedRegex(@"\p{IsCJKUnifiedIdeographs}")]
    private static partial Regex Han();

    // Two letters or more: a word. A lone "s" is the unit of a time in both languages.
    [GeneratedRegex("[A-Za-z]{2,}")]
    private static partial Regex LatinWord();
}
