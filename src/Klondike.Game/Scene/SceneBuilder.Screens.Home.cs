/*
 * Builds the home, main menu and loading screens, each a full-size panel on the felt. FeltScreen
 * makes the common part, with the background, controller and title, and returns the panel and
 * controller; each builder then adds its own buttons or bar, binds clicks to the controller and
 * stores in it the objects it works with. BuildMainMenu hides its panel before returning, while
 * the other two leave theirs shown.
 */
using System.Numerics;
using Klondike.Game.Art;
using Klondike.Game.Flow;
using Klondike.Game.Platform;
using Klondike.Runtime;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.Ui;

namespace Klondike.Game.Scene;

/// <summary>The screens around the game: home with the title and the two modes, the main menu and the loading screen.</summary>
public sealed partial class SceneBuilder
{
    public const string HomeName = "Home";
    public const string LoadingName = "Loading";

    /// <summary>Where the loading bar lies below the screen's centre, on the loading screen and on the title overlay.</summary>
    private const float LoadingBarY = -300f;

    private static readonly Vector2 ModeButtonSize = new(440f, 130f);

    /// <summary>Home's three game buttons, a little lower than the menu's so that Continue fits above them.</summary>
    private static readonly Vector2 HomeButtonSize = new(440f, 116f);
    private static readonly Color RedSuit = Color.FromHex("#FF7A7A");

    private static HomeController BuildHome(GameObject canvas, GameArt art)
    {
        var font = art.Font;
        var (panel, home) = FeltScreen<HomeController>(canvas, HomeName, art, 360f);
        home.Alpha = panel;
        ScreenAces(panel.GameObject, art, new Vector2(0f, 140f));

        // Continue starts switched off and is stored as an object so that the controller can
        // switch it on. The three buttons stand 135 pixels apart with a height of 116, which
        // leaves gaps of 19, and the place of Continue stays empty while it is off.
        home.Continue = ScreenTextButton(panel.GameObject, "Continue", art.OrangeButton, "CONTINUE", font, HomeButtonSize,
            new Vector2(0f, -50f), home.OnButtonContinueClick).GameObject;
        home.Continue.SetActive(false);
        ScreenTextButton(panel.GameObject, "Arcade", art.GreenButton, "ARCADE", font, HomeButtonSize,
            new Vector2(0f, -185f), home.OnButtonArcadeClick);
        ScreenTextButton(panel.GameObject, "Classic", art.BlueButton, "CLASSIC", font, HomeButtonSize,
            new Vector2(0f, -320f), home.OnButtonClassisClick);

        // A row that stays centred when a build has no more-games button.
        var row = ScreenNode(panel.GameObject, "Tools", new Vector2(620f, 130f), new Vector2(0f, -480f));
        // Four cells of 104 and three gaps of 48 take 560 of the row's 620 pixels. The grid places
        // the buttons, so they are created at zero.
        var layout = row.AddComponent<GridLayout>();
        layout.Columns = 4;
        layout.CellSize = new Vector2(104f, 104f);
        layout.Spacing = new Vector2(48f, 0f);
        ScreenIconButton(row, "Setting", art.RoundButton, art.SettingsIcon, 104f, Vector2.Zero, home.ButtonSettingClick);
        ScreenIconButton(row, "Statistics", art.RoundAccentButton, art.StarFilled, 104f, Vector2.Zero, home.OnButtonStatisticsClick);
        var help = ScreenButton(row, "Help", art.RoundButton, new Vector2(104f, 104f), Vector2.Zero, home.OnButtonHelpClick);
        ScreenLabel(help.GameObject, "Mark", "?", font, 64f, Color.White, new Vector2(80f, 80f), new Vector2(0f, 4f));
        // The handler belongs to a component on the button's own object, which exists only once
        // the button is made. The button is therefore created without a handler and gets its
        // listener on the next line.
        var more = ScreenIconButton(row, "More", art.RoundButton, art.PlayIcon, 104f, Vector2.Zero, null);
        more.OnClick.AddListener(more.GameObject.AddComponent<MoreScript>().clickMore);
        return home;
    }

    private static MainMenuController BuildMainMenu(GameObject canvas, GameArt art)
    {
        var font = art.Font;
        var (panel, menu) = FeltScreen<MainMenuController>(canvas, "MainMenu", art, 360f);
        menu.HomeMenu = panel;
        ScreenTextButton(panel.GameObject, "Start", art.GreenButton, "START", font, ModeButtonSize, new Vector2(0f, -130f),
            menu.OnStartGameClick);
        ScreenTextButton(panel.GameObject, "Setting", art.BlueButton, "SETTINGS", font, ModeButtonSize, new Vector2(0f, -290f),
            menu.OnSettingClick);
        PanelSwitch.Hide(panel);
        return menu;
    }

    private static LoadingController BuildLoading(GameObject canvas, GameArt art)
    {
        var font = art.Font;
        var (panel, loading) = FeltScreen<LoadingController>(canvas, LoadingName, art, 260f);
        loading.Loading = panel;
        ScreenAces(panel.GameObject, art, new Vector2(0f, 20f));
        var track = ScreenPicture(panel.GameObject, "Bar", art.ProgressTrack, new Vector2(0f, LoadingBarY)).GameObject;
        // The fill is a child of the track, centred on it, and its amount starts at 0, so the bare
        // track shows until the amount is raised.
        loading.LoadingBar = ScreenPicture(track, "Fill", art.ProgressFill, Vector2.Zero);
        loading.LoadingBar.FillAmount = 0f;
        ScreenLabel(panel.GameObject, "Message", "Loading...", font, 32f, Color.White.WithAlpha(0.85f), new Vector2(400f, 50f),
            new Vector2(0f, -360f));
        return loading;
    }

    /// <summary>A full screen on the felt with its controller and the title at height <paramref name="titleY"/>.</summary>
    private static (CanvasGroup Panel, T Controller) FeltScreen<T>(GameObject canvas, string name, GameArt art, float titleY)
        where T : Component, new()
    {
        var panel = ScreenPanel(canvas, name);
        // The felt is created before anything else on the panel so that it lies behind the title
        // and whatever the caller adds afterwards.
        ScreenFelt(panel.GameObject, art);
        var controller = panel.GameObject.AddComponent<T>();
        ScreenTitle(panel.GameObject, art, titleY);
        return (panel, controller);
    }

    /// <summary>The game's name in gold over a line of the four suits.</summary>
    private static void ScreenTitle(GameObject parent, GameArt art, float y)
    {
        var font = art.Font;
        ScreenLabel(parent, "Title", "SOLITAIRE", font, 100f, Palette.Gold, new Vector2(660f, 120f), new Vector2(0f, y));
        ScreenLabel(parent, "Subtitle", "KLONDIKE", font, 40f, Color.White.WithAlpha(0.9f), new Vector2(400f, 50f),
            new Vector2(0f, y + 95f));
        string[] suits = ["\u2660", "\u2665", "\u2663", "\u2666"];
        for (var i = 0; i < suits.Length; i++)
        {
            // Spades and clubs stand at even places and hearts and diamonds at odd ones, so parity
            // gives the colour. A new order of the suits has to keep black and red alternating.
            var colour = i % 2 == 0 ? Color.White : RedSuit;
            ScreenLabel(parent, "Suit" + i, suits[i], font, 52f, colour, new Vector2(70f, 64f), new Vector2((i - 1.5f) * 70f, y - 90f));
        }
    }

    /// <summary>The four aces in a fan, for decoration.</summary>
    private static void ScreenAces(GameObject parent, GameArt art, Vector2 centre)
    {
        for (var suit = 0; suit < 4; suit++)
        {
            // The first four entries of CardFaces are taken to be the aces, so the order of that
            // list matters here.
            var face = art.CardFaces[suit];
            // Gives (-138, -21), (-46, -7), (46, -7) and (138, -21): the outer cards lie 14 pixels
            // lower than the inner ones. The cards are only shifted, not turned.
            var offset = new Vector2((suit - 1.5f) * 92f, MathF.Abs(suit - 1.5f) * -14f);
            ScreenPicture(parent, "Ace" + suit, face, centre + offset, 1.15f);
        }
    }
}
