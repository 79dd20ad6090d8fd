/*
 * Builds four dialogs on the shared canvas, each left hidden with its buttons already bound to its
 * own controller. BuildOverlays drives the work: it calls one builder per dialog, then hands the
 * controllers to SceneManager, so the canvas, the art and the play controller must exist before it
 * runs. Statistics, help and About share OverlayDialog for their frame and add only their
 * contents, while the confirmation assembles its own frame with different art. Labels that change
 * later are stored on the controllers as they are made. The same pass attaches keyboard play to
 * the play controller.
 */
using System.Numerics;
using Klondike.Game.Art;
using Klondike.Game.Flow;
using Klondike.Runtime;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.Rendering;
using Klondike.Runtime.Ui;
using Klondike.Runtime.World;

namespace Klondike.Game.Scene;

/// <summary>
/// The dialogs that open over any screen: the statistics, the help with the controls, and the About page that
/// the help leads to. They lie over every screen, in this order.
/// </summary>
public sealed partial class SceneBuilder
{
    public const string StatisticsName = "Statistics";
    public const string HelpName = "Help";
    public const string AboutName = "About";
    public const string ConfirmName = "Confirm";

    /// <summary>The controls the help lists: what to press, and what it does.</summary>
    public static readonly (string Keys, string Action)[] HelpRows =
    [
        ("Drag", "Move cards onto a pile"),
        ("Click a card", "Send it where it fits"),
        ("Click the stock", "Draw; when empty, turn the waste over"),
        ("\u2190 \u2191 \u2192 \u2193", "Move over the cards; turn the map's pages"),
        ("Enter", "Pick up or put down"),
        ("Ctrl+Z", "Undo"),
        ("Ctrl+Y, Ctrl+Shift+Z", "Redo"),
        ("H", "Hint"),
        ("F2, Ctrl+N", "New game"),
        ("F5", "Replay this deal"),
        ("F1", "Help"),
        ("F11", "Full screen"),
        ("Esc", "Put back what you hold, or go back"),
    ];

    /// <summary>
    /// A label's index here is also its row in statistics.Columns, so this list must keep the order
    /// in which the controller's values are filled, and must not grow past
    /// StatisticsController.RowCount or the build fails with an index out of range.
    /// </summary>
    private static readonly string[] StatisticsRows =
        ["Played", "Won", "Win rate", "Current streak", "Best streak", "Best time", "Average time"];

    /// <summary>
    /// One heading for each x position in BuildStatistics; a fourth heading would need a fourth
    /// entry in its columns array.
    /// </summary>
    private static readonly string[] StatisticsHeadings = ["DRAW 1", "DRAW 3", "ARCADE"];

    private static readonly Color RowBand = Color.FromHex("#F1EBDD");


    /// <summary>After the settings: over every screen.</summary>
    partial void BuildOverlays()
    {
        SceneManager.StatisticsController = BuildStatistics(Canvas, Art);
        // Help comes before About so that About, added to the canvas later, lies over the page
        // that opens it.
        var help = BuildHelp(Canvas, Art);
        help.About = BuildAbout(Canvas, Art);
        SceneManager.HelpController = help;
        SceneManager.AboutController = help.About;
        var confirm = BuildConfirm(Canvas, Art);
        SceneManager.ConfirmController = confirm;
        // The play controller gets the same instance as SceneManager, so both work on one dialog.
        SceneManager.PlayGameController.Confirm = confirm;
        BuildKeyboardPlay(SceneManager.PlayGameController);
    }

    /// <summary>The keyboard's focus: a glow like the hint's, in its own colour, just behind the focused card.</summary>
    private void BuildKeyboardPlay(PlayGameController play)
    {
        // Sits on the play controller's own object, and the two are linked in both directions:
        // keyboard.Play here and play.Keyboard at the end.
        var keyboard = play.GameObject.AddComponent<KeyboardPlay>();
        keyboard.Play = play;
        // Created without a parent and drawn by a SpriteRenderer, so the marker belongs to the
        // world with the cards and not to the dialogs' canvas.
        var marker = Runtime.CreateObject("KeyboardFocus");
        keyboard.Marker = marker.AddComponent<SpriteRenderer>();
        keyboard.Marker.Sprite = Art.FocusFrame;
        play.Keyboard = keyboard;
    }

    private static ConfirmController BuildConfirm(GameObject canvas, GameArt art)
    {
        var font = art.Font;
        var panel = ScreenPanel(canvas, ConfirmName);
        ScreenBackdrop(panel.GameObject);
        // The controller has to exist before the buttons below, because they bind to its methods.
        var confirm = panel.GameObject.AddComponent<ConfirmController>();
        confirm.Panel = panel;
        var dialog = ScreenDialog(panel.GameObject, "Dialog", art.Popup, "NEW GAME?", font, art, new Vector2(0f, 60f));
        ScreenLabel(dialog, "Line1", "This game is not finished.", font, 32f, ScreenInk, new Vector2(520f, 50f), new Vector2(0f, 110f));
        ScreenLabel(dialog, "Line2", "Give it up and start another?", font, 32f, ScreenSoftInk, new Vector2(520f, 50f), new Vector2(0f, 50f));
        // The two buttons are 260 apart and 250 wide, which leaves a gap of 10 between them.
        ScreenTextButton(dialog, "GiveUp", art.OrangeButton, "GIVE UP", font, new Vector2(250f, 96f), new Vector2(-130f, -150f),
            confirm.OnGiveUpClick);
        // Keeping the game is bound to the plain back handler, so it needs no handler of its own.
        ScreenTextButton(dialog, "Keep", art.GreenButton, "KEEP PLAYING", font, new Vector2(250f, 96f), new Vector2(130f, -150f),
            confirm.OnBackClick);
        PanelSwitch.Hide(panel);
        return confirm;
    }

    /// <summary>
    /// Makes the common frame in the order panel, backdrop, controller, dialog, so the backdrop
    /// lies behind the dialog. The panel is hidden before the caller adds any content; callers go
    /// on filling the returned dialog while it is out of sight, and bind their buttons to the
    /// returned controller.
    /// </summary>
    private static (CanvasGroup Panel, GameObject Dialog, T Controller) OverlayDialog<T>(GameObject canvas, string name, string title,
        GameArt art)
        where T : OverlayController, new()
    {
        var panel = ScreenPanel(canvas, name);
        ScreenBackdrop(panel.GameObject);
        var controller = panel.GameObject.AddComponent<T>();
        controller.Panel = panel;
        var dialog = ScreenDialog(panel.GameObject, "Dialog", art.Panel, title, art.Font, art, Vector2.Zero);
        PanelSwitch.Hide(panel);
        return (panel, dialog, controller);
    }

    private static StatisticsController BuildStatistics(GameObject canvas, GameArt art)
    {
        var font = art.Font;
        var (_, dialog, statistics) = OverlayDialog<StatisticsController>(canvas, StatisticsName, "STATISTICS", art);
        // The x positions of the value columns, 112 apart; cells are 104 wide, so neighbours stay
        // 8 apart.
        float[] columns = [28f, 140f, 252f];
        for (var mode = 0; mode < StatisticsHeadings.Length; mode++)
        {
            ScreenLabel(dialog, "Heading" + mode, StatisticsHeadings[mode], font, 26f, ScreenSoftInk, new Vector2(104f, 40f),
                new Vector2(columns[mode], 300f));
        }
        // The lambda runs once per column, giving each mode its own array; the row loop then fills
        // these with labels.
        statistics.Columns = [.. columns.Select(_ => new Text[StatisticsController.RowCount])];
        for (var row = 0; row < StatisticsRows.Length; row++)
        {
            // Rows step down by 72 from 226, so the seventh stands at 226 - 6 * 72 = -206, above
            // the button at -350.
            var y = 226f - row * 72f;
            // Even rows, 0, 2, 4 and 6, get a band. It is created before the row's labels so that
            // they are drawn on top of it.
            if (row % 2 == 0)
            {
                ScreenImage(dialog, "Band" + row, null, new Vector2(580f, 64f), new Vector2(0f, y), color: RowBand);
            }
            ScreenLabel(dialog, "Row" + row, StatisticsRows[row], font, 28f, ScreenInk, new Vector2(250f, 50f), new Vector2(-165f, y),
                TextAlign.Left);
            for (var mode = 0; mode < columns.Length; mode++)
            {
                // Every cell starts with the NoValue text, and its label is kept by mode first,
                // then row, for the controller to rewrite.
                statistics.Columns[mode][row] = ScreenLabel(dialog, $"Value{mode}-{row}", StatisticsController.NoValue, font, 32f,
                    ScreenInk, new Vector2(104f, 50f), new Vector2(columns[mode], y));
            }
        }
        ScreenTextButton(dialog, "Back", art.GreenButton, "BACK", font, new Vector2(300f, 100f), new Vector2(0f, -350f),
            statistics.OnBackClick);
        return statistics;
    }

    private static HelpController BuildHelp(GameObject canvas, GameArt art)
    {
        var font = art.Font;
        var (_, dialog, help) = OverlayDialog<HelpController>(canvas, HelpName, "HELP", art);
        for (var row = 0; row < HelpRows.Length; row++)
        {
            // Thirteen rows run from 340 down to 340 - 12 * 50 = -260. One more would land at
            // -310, only 40 above the buttons' centre line, so a longer list needs a smaller step.
            var y = 340f - row * 50f;
            var (keys, action) = HelpRows[row];
            ScreenLabel(dialog, "Keys" + row, keys, font, 24f, Palette.GoldDeep, new Vector2(210f, 40f), new Vector2(-180f, y), TextAlign.Left);
            ScreenLabel(dialog, "Action" + row, action, font, 24f, ScreenInk, new Vector2(340f, 40f), new Vector2(118f, y), TextAlign.Left);
        }
        // Only the handler is bound here; BuildOverlays sets help.About after this method returns,
        // before anyone can click.
        ScreenTextButton(dialog, "About", art.BlueButton, "ABOUT", font, new Vector2(250f, 96f), new Vector2(-135f, -350f),
            help.OnAboutClick);
        ScreenTextButton(dialog, "Back", art.GreenButton, "BACK", font, new Vector2(250f, 96f), new Vector2(135f, -350f), help.OnBackClick);
        return help;
    }

    private static AboutController BuildAbout(GameObject canvas, GameArt art)
    {
        var font = art.Font;
        var (_, dialog, about) = OverlayDialog<AboutController>(canvas, AboutName, "ABOUT", art);
        ScreenLabel(dialog, "Name", "KLONDIKE SOLITAIRE", font, 40f, ScreenInk, new Vector2(560f, 56f), new Vector2(0f, 370f));
        // Version, PageText and PageNumber start empty, and the controller holds their labels so
        // that the text can be set later.
        about.Version = ScreenLabel(dialog, "Version", "", font, 28f, ScreenSoftInk, new Vector2(560f, 40f), new Vector2(0f, 322f));
        ScreenImage(dialog, "Rule", null, new Vector2(560f, 3f), new Vector2(0f, 290f), color: Palette.PanelEdge);
        about.PageText = ScreenLabel(dialog, "Licence", "", font, 20f, ScreenInk, new Vector2(570f, 480f), new Vector2(0f, 30f),
            TextAlign.Left);
        // TurnPage takes the direction as an argument, so each arrow wraps it in a lambda: false
        // for the previous page, true for the next. Both buttons are kept on the controller as
        // well.
        about.Previous = ScreenIconButton(dialog, "Previous", art.RoundButton, art.ArrowLeftIcon, 76f, new Vector2(-190f, -278f),
            () => about.TurnPage(false));
        about.PageNumber = ScreenLabel(dialog, "Page", "", font, 28f, ScreenSoftInk, new Vector2(200f, 44f), new Vector2(0f, -278f));
        about.Next = ScreenIconButton(dialog, "Next", art.RoundButton, art.ArrowRightIcon, 76f, new Vector2(190f, -278f),
            () => about.TurnPage(true));
        ScreenTextButton(dialog, "Back", art.GreenButton, "BACK", font, new Vector2(300f, 100f), new Vector2(0f, -370f), about.OnBackClick);
        return about;
    }
}
