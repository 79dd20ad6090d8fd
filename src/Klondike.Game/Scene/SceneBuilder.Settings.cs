/*
 * Builds two hidden panels on the shared canvas and hands their controllers to the screen manager,
 * through which the rest of the game reaches them. Each panel builder follows the same path: panel
 * and backdrop, controller, dialog with its widgets wired to the controller's methods, then
 * hiding. The pictures set here are only starting values; the controllers replace them from the
 * stored choices when they start or open. The settings panel leads to the chooser and the
 * chooser's back button returns to it, each hiding itself before the other shows.
 */
using System.Numerics;
using Klondike.Game.Art;
using Klondike.Game.Flow;
using Klondike.Game.Settings;
using Klondike.Runtime;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.Rendering;
using Klondike.Runtime.Ui;

namespace Klondike.Game.Scene;

/// <summary>The settings panel and the card back chooser, dialogs over a dimmed table.</summary>
public sealed partial class SceneBuilder
{
    public const string SettingName = "Setting";
    public const string CardPackName = "CardPack";

    /// <summary>
    /// Shared by an item's picture and its selection frame, so the two keep the same proportion
    /// when it changes.
    /// </summary>
    private const float CardBackItemScale = 1.25f;

    /// <summary>After the screens: the screen manager takes both panels.</summary>
    partial void BuildSettings()
    {
        // SceneManager is set by BuildScreens, so this fails on null if it runs earlier.
        SceneManager.SettingController = BuildSetting(Canvas, Art);
        SceneManager.CardPackController = BuildCardPack(Canvas, Art);
    }

    /// <summary>
    /// The controller is added before the dialog because the buttons take its methods as click
    /// handlers.
    /// </summary>
    private static SettingController BuildSetting(GameObject canvas, GameArt art)
    {
        var font = art.Font;
        var panel = ScreenPanel(canvas, SettingName);
        ScreenBackdrop(panel.GameObject);
        var setting = panel.GameObject.AddComponent<SettingController>();
        setting.Setting = panel;
        setting.SoundOn = art.SoundOnIcon;
        setting.SoundOff = art.SoundOffIcon;
        setting.Checked = art.CheckBoxOn;
        setting.Uncheck = art.CheckBoxOff;
        // A list of the controller's own, in the order of art.CardBacks: the position is the card
        // back number that CheckCardBack looks up.
        setting.CardBack = [.. art.CardBacks];

        var dialog = ScreenDialog(panel.GameObject, "Dialog", art.Panel, "SETTINGS", font, art, Vector2.Zero);
        ScreenLabel(dialog, "SoundLabel", "Sound", font, 40f, ScreenInk, new Vector2(300f, 60f), new Vector2(-110f, 300f), TextAlign.Left);
        var sound = ScreenButton(dialog, "Sound", art.RoundButton, new Vector2(100f, 100f), new Vector2(190f, 300f), setting.OnSoundClick);
        // CheckSound swaps the sprite of this icon; the round button beneath it keeps its own.
        setting.SoundBtn = ScreenPicture(sound.GameObject, "Icon", art.SoundOnIcon, new Vector2(0f, 4f), 0.8f);

        ScreenImage(dialog, "Rule1", null, new Vector2(520f, 3f), new Vector2(0f, 232f), color: Palette.PanelEdge);
        ScreenLabel(dialog, "DrawLabel", "Draw from the stock", font, 34f, ScreenSoftInk, new Vector2(520f, 50f), new Vector2(0f, 192f));
        // Rows of a pair sit 62 apart, the height DrawChoice gives a row (138 - 62 = 76), so their
        // tap areas touch without overlapping. Both handlers end in CheckUiMode, which sets both
        // boxes from one value, so exactly one is ticked.
        setting.OneDraw = DrawChoice(dialog, "OneDraw", "One card", font, art, new Vector2(0f, 138f), () => setting.SettingMode(true));
        setting.ThreeDraw = DrawChoice(dialog, "ThreeDraw", "Three cards", font, art, new Vector2(0f, 76f), () => setting.SettingMode(false));
        // This row and the next are independent switches: a click writes 1 minus the stored value,
        // so 0 becomes 1 and 1 becomes 0.
        setting.ShowWinnable = DrawChoice(dialog, "ShowWinnable", "Say if it can be won", font, art, new Vector2(0f, -2f),
            setting.OnShowWinnableClick);
        setting.WinnableDeals = DrawChoice(dialog, "WinnableDeals", "Winnable deals only", font, art, new Vector2(0f, -64f),
            setting.OnWinnableDealsClick);

        ScreenImage(dialog, "Rule2", null, new Vector2(520f, 3f), new Vector2(0f, 36f), color: Palette.PanelEdge);
        ScreenImage(dialog, "Rule3", null, new Vector2(520f, 3f), new Vector2(0f, -110f), color: Palette.PanelEdge);
        ScreenLabel(dialog, "CardBackLabel", "Card back", font, 40f, ScreenInk, new Vector2(300f, 60f), new Vector2(-110f, -152f), TextAlign.Left);
        ScreenTextButton(dialog, "CardBacks", art.BlueButton, "CHANGE", font, new Vector2(220f, 70f), new Vector2(-110f, -222f),
            setting.OnCardPacksClick);
        // Back 0 stays in view if the stored number has no picture, since CheckCardBack then
        // changes nothing.
        setting.CardBackImg = ScreenPicture(dialog, "CardBackPreview", art.CardBacks[0], new Vector2(170f, -190f), 0.8f);

        ScreenTextButton(dialog, "Back", art.GreenButton, "BACK", font, new Vector2(300f, 100f), new Vector2(0f, -350f), setting.OnBackClick);
        PanelSwitch.Hide(panel);
        return setting;
    }

    /// <summary>A check box and its label as one wide button; returns the check box picture.</summary>
    private static Image DrawChoice(GameObject dialog, string name, string label, FontAsset font, GameArt art, Vector2 position, Action onClick)
    {
        // Fully transparent and without a sprite, but it catches the pointer, so a tap anywhere on
        // the row counts, not just on the box.
        var row = ScreenImage(dialog, name + "Row", null, new Vector2(440f, 62f), position, color: Color.Clear, catchesPointer: true).GameObject;
        row.AddComponent<Button>().OnClick.AddListener(onClick);
        var check = ScreenPicture(row, name, art.CheckBoxOff, new Vector2(-170f, 0f));
        ScreenLabel(row, "Label", label, font, 36f, ScreenInk, new Vector2(320f, 56f), new Vector2(50f, 0f), TextAlign.Left);
        return check;
    }

    private static CardPackController BuildCardPack(GameObject canvas, GameArt art)
    {
        var font = art.Font;
        var runtime = canvas.Runtime;
        var panel = ScreenPanel(canvas, CardPackName);
        ScreenBackdrop(panel.GameObject);
        var chooser = panel.GameObject.AddComponent<CardPackController>();
        chooser.CardBackController = panel;
        chooser.CardBack = [.. art.CardBacks];

        var dialog = ScreenDialog(panel.GameObject, "Dialog", art.Panel, "CARD BACKS", font, art, Vector2.Zero);
        var grid = ScreenNode(dialog, "Items", new Vector2(560f, 560f), new Vector2(0f, 60f));
        var layout = grid.AddComponent<GridLayout>();
        // Three cells and two gaps take 3 × 150 + 2 × 30 = 510 of the grid's 560 width; a wider
        // cell or a fourth column must be checked against that.
        layout.Columns = 3;
        layout.CellSize = new Vector2(150f, 200f);
        layout.Spacing = new Vector2(30f, 36f);
        chooser.ParentItemCardBack = grid;
        // Only the template is made here; the chooser copies it into the grid in InitCardBack,
        // giving each copy its number and picture.
        chooser.TemplateCardBack = BuildCardBackItem(runtime, art, chooser, layout.CellSize);

        ScreenTextButton(dialog, "Back", art.GreenButton, "BACK", font, new Vector2(300f, 100f), new Vector2(0f, -350f), chooser.OnBackClick);
        PanelSwitch.Hide(panel);
        return chooser;
    }

    /// <summary>The item copied once per card back: the picture, a glow with a badge when chosen, a button.</summary>
    private static GameObject BuildCardBackItem(GameRuntime runtime, GameArt art, CardPackController chooser, Vector2 size)
    {
        var item = runtime.CreateTemplate("CardBackItem", ui: true);
        item.RectTransform!.Size = size;
        var value = item.AddComponent<CardBackValue>();
        value.Chooser = chooser;
        value.CardBack = ScreenPicture(item, "Picture", art.CardBacks[0], Vector2.Zero, CardBackItemScale);
        // The item gets no image of its own here, so its picture has to catch the taps meant for
        // the button.
        value.CardBack.RaycastTarget = true;
        var button = item.AddComponent<Button>();
        button.OnClick.AddListener(value.OnItemClick);
        var mark = ScreenPicture(item, "Selected", art.HintFrame, Vector2.Zero, CardBackItemScale).GameObject;
        // A child of the frame, so IsCheckedCard shows and hides both with one switch.
        ScreenPicture(mark, "Badge", art.SelectedBadge, new Vector2(62f, -86f));
        mark.SetActive(false);
        value.BlockCard = mark;
        // The template stays inactive; InitCardBack activates each copy.
        item.SetActive(false);
        return item;
    }
}
