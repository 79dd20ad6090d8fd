/*
 * Builds the game screen and the popup over a won game as trees of objects, and wires their
 * buttons to the controllers. BuildPlayGame adds its controller to the panel first, because the
 * bars and message popups made after it bind their clicks to that instance and are stored in its
 * fields. Bar items also go to PlayScreenLayout, which places them. BuildResultPopup takes the
 * finished PlayGameController, so it has to run after BuildPlayGame, and it writes its own popup
 * back into that controller.
 */
using System.Numerics;
using Klondike.Engine;
using Klondike.Game.Art;
using Klondike.Game.Flow;
using Klondike.Runtime;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.Ui;

namespace Klondike.Game.Scene;

/// <summary>
/// The game screen: a header with moves and time, a bar with the five buttons (along the top and bottom edges,
/// or down the sides of a wide screen), and the popups that lie over the table. Its middle is empty and lets
/// the pointer through to the cards behind the canvas.
/// </summary>
public sealed partial class SceneBuilder
{
    public const string PlayGameName = "PlayGame";

    private const float BarButtonSize = 86f;

    /// <summary>
    /// The last two hex digits are the alpha: 99 is 153 of 255, so the bar is 60 percent opaque and
    /// what lies behind shows through.
    /// </summary>
    private static readonly Color BarColour = Color.FromHex("#06281999");

    /// <summary>The header's quiet marker of whether the game can still be won.</summary>
    private static readonly Color ScreenSoftMarker = Color.FromHex("#FFFFFFB3");

    /// <summary>
    /// Creates the header, the button bar and then the popups. Later children lie over earlier
    /// ones, so the popups must stay after both bars to cover them.
    /// </summary>
    private static PlayGameController BuildPlayGame(GameObject canvas, GameArt art)
    {
        var font = art.Font;
        var panel = ScreenPanel(canvas, PlayGameName);
        var play = panel.GameObject.AddComponent<PlayGameController>();
        play.PlayGame = panel;

        var layout = panel.GameObject.AddComponent<PlayScreenLayout>();
        var top = ScreenBar(panel.GameObject, "TopBar", TableGeometry.HeaderPixels, AnchorTop, BarColour);
        layout.Header = top.RectTransform!;
        play.Layout = layout;
        // Level and Deal are both created at the bar's centre, and Level is switched off below so
        // that the two texts do not start on top of each other.
        play.LevelText = ScreenLabel(top, "Level", "Level 1", font, 32f, Palette.Gold, new Vector2(300f, 50f), Vector2.Zero);
        play.MoveText = ScreenLabel(top, "Moves", "Moves : 0", font, 32f, Color.White, new Vector2(300f, 50f), new Vector2(-180f, 0f));
        play.TimeText = ScreenLabel(top, "Time", "Time 00:00", font, 32f, Color.White, new Vector2(300f, 50f), new Vector2(180f, 0f));
        play.DealText = ScreenLabel(top, "Deal", "Deal 1", font, 24f, Color.White.WithAlpha(0.7f), new Vector2(300f, 50f), Vector2.Zero);
        play.LevelText.GameObject.SetActive(false);
        layout.HeaderItems = [play.LevelText.GameObject.RectTransform!, play.MoveText.GameObject.RectTransform!,
            play.TimeText.GameObject.RectTransform!, play.DealText.GameObject.RectTransform!];
        // The watch sits on the panel and not on its marker, so switching the marker off does not
        // switch off the component that holds it.
        var watch = panel.GameObject.AddComponent<WinnabilityWatch>();
        watch.Marker = ScreenLabel(top, "Winnability", "Winnable", font, 22f, ScreenSoftMarker, new Vector2(400f, 30f), new Vector2(0f, -38f));
        watch.Marker.GameObject.SetActive(false);
        layout.HeaderNote = watch.Marker.GameObject.RectTransform!;

        var bottom = ScreenBar(panel.GameObject, "BottomBar", TableGeometry.ButtonBarPixels, AnchorBottom, BarColour);
        layout.ButtonBar = bottom.RectTransform!;
        // Each call appends to the layout's button list, so the order of these calls is the order
        // of the places in the bar. Undo also keeps its label, which the controller holds in
        // UndoText.
        play.m_NewGame = BarButton(layout, bottom, "NewGame", art.RoundAccentButton, art.NewGameIcon, "New", font, play.OnNewGameClick).Button;
        play.m_Hint = BarButton(layout, bottom, "Hint", art.RoundButton, art.HintIcon, "Hint", font, play.Hint).Button;
        (play.m_Undo, play.UndoText) = BarButton(layout, bottom, "Undo", art.RoundButton, art.UndoIcon, "Undo", font, play.Undo);
        play.m_Setting = BarButton(layout, bottom, "Setting", art.RoundButton, art.SettingsIcon, "Settings", font, play.OnSettingClick).Button;
        BarButton(layout, bottom, "Back", art.RoundButton, art.HomeIcon, "Home", font, play.OnButtonBackClick);

        play.LosePopUp = BuildLosePopUp(panel.GameObject, art, play);
        play.CannotWinPopUp = BuildCannotWinPopUp(panel.GameObject, art, play);
        play.AutoWinPopUp = BuildAutoWinPopUp(panel.GameObject, art, play);
        play.loadingForAd = BuildLoadingForAd(panel.GameObject, font);
        return play;
    }

    /// <summary>A round button of the button bar with its label underneath, in the next place; the layout places both.</summary>
    private static (Button Button, Text Label) BarButton(PlayScreenLayout layout, GameObject bar, string name, ButtonSprites sprites,
        Sprite icon, string label, FontAsset font, Action onClick)
    {
        // Both positions are zero because the layout sets them later. The label is 8 pixels
        // narrower than the step between buttons, so neighbouring labels in a row keep a gap.
        var button = ScreenIconButton(bar, name, sprites, icon, BarButtonSize, Vector2.Zero, onClick);
        var text = ScreenLabel(bar, name + "Label", label, font, 24f, Color.White, new Vector2(PlayScreenLayout.ButtonRowStep - 8f, 32f),
            Vector2.Zero);
        layout.Buttons.Add((button.GameObject.RectTransform!, text.GameObject.RectTransform!));
        return (button, text);
    }

    private static GameObject BuildLosePopUp(GameObject screen, GameArt art, PlayGameController play) =>
        MessagePopUp(screen, "LosePopUp", art, "NO MOVES", "No card can be moved any more.", "Deal again and try a new game.",
            new PopUpButton("Replay", art.OrangeButton, "REPLAY", Left, play.RunLoseReplay),
            new PopUpButton("NewGame", art.GreenButton, "NEW GAME", Right, play.RunLose));

    /// <summary>
    /// New Game is made first yet stands on the right: the argument order sets only the order of
    /// creation, while Position sets the place.
    /// </summary>
    private static GameObject BuildCannotWinPopUp(GameObject screen, GameArt art, PlayGameController play) =>
        MessagePopUp(screen, "CannotWinPopUp", art, "NO WAY TO WIN", "This game can't be won from here", "Undo some moves or deal again.",
            new PopUpButton("NewGame", art.GreenButton, "NEW GAME", Right, play.RunLose),
            new PopUpButton("Undo", art.BlueButton, "UNDO", Left, play.RunUndoFromLose));

    private static GameObject BuildAutoWinPopUp(GameObject screen, GameArt art, PlayGameController play) =>
        MessagePopUp(screen, "AutoWinPopUp", art, "ALMOST DONE", "Every card can go home now.", "Finish the game for you?",
            new PopUpButton("Finish", art.GreenButton, "FINISH", Right, play.RunAutoWin),
            new PopUpButton("NotNow", art.BlueButton, "NOT NOW", Left, play.HideAutoPopUp));

    /// <summary>Where the two buttons of a message popup stand.</summary>
    private static readonly Vector2 Left = new(-130f, -150f);

    private static readonly Vector2 Right = new(130f, -150f);

    /// <summary>
    /// The button centres lie 260 pixels apart, at -130 and 130, so a width of 250 leaves a gap of
    /// 10. Buttons wider than 260 would overlap.
    /// </summary>
    private static readonly Vector2 PopUpButtonSize = new(250f, 96f);

    /// <summary>One button of a message popup.</summary>
    private readonly record struct PopUpButton(string Name, ButtonSprites Sprites, string Label, Vector2 Position, Action OnClick);

    /// <summary>
    /// A popup over the whole game screen, hidden at first: a dialog with a title, two lines and two buttons, made in
    /// the order given.
    /// </summary>
    private static GameObject MessagePopUp(GameObject screen, string name, GameArt art, string title, string line1, string line2,
        PopUpButton first, PopUpButton second)
    {
        var font = art.Font;
        var popup = ScreenFill(screen, name);
        // The veil is made before the dialog so that it lies beneath it, dims the game and takes
        // the pointer wherever it misses the dialog.
        ScreenBackdrop(popup);
        var dialog = ScreenDialog(popup, "Dialog", art.Popup, title, font, art, new Vector2(0f, 60f));
        ScreenLabel(dialog, "Line1", line1, font, 32f, ScreenInk, new Vector2(520f, 50f), new Vector2(0f, 110f));
        ScreenLabel(dialog, "Line2", line2, font, 32f, ScreenSoftInk, new Vector2(520f, 50f), new Vector2(0f, 50f));
        foreach (var button in new[] { first, second })
        {
            ScreenTextButton(dialog, button.Name, button.Sprites, button.Label, font, PopUpButtonSize, button.Position, button.OnClick);
        }
        popup.SetActive(false);
        return popup;
    }

    /// <summary>Shown while a new game waits for an advertisement to close.</summary>
    private static GameObject BuildLoadingForAd(GameObject screen, FontAsset font)
    {
        var overlay = ScreenFill(screen, "LoadingForAd");
        ScreenBackdrop(overlay);
        ScreenLabel(overlay, "Message", "Loading...", font, 44f, Color.White, new Vector2(600f, 70f), Vector2.Zero);
        return overlay;
    }

    /// <summary>The popup over a won game, placed above the table's centre when shown.</summary>
    private static PopupController BuildResultPopup(GameObject canvas, GameArt art, PlayGameController play)
    {
        var font = art.Font;
        var panel = ScreenPanel(canvas, "Popup");
        var popup = panel.GameObject.AddComponent<PopupController>();
        popup.Alpha = panel;
        // The veil makes up for a panel that is raised when shown. With a lift of 100 it is 200
        // pixels taller than the panel and centred 100 lower, so the top edges meet and its bottom
        // hangs 200 below; raising the panel by 100 then still leaves the foot of the screen
        // covered.
        ScreenBackdrop(panel.GameObject, PopupController.ShownPosition.Y);
        var dialog = ScreenDialog(panel.GameObject, "Panel", art.Popup, "YOU WIN!", font, art, Vector2.Zero);
        popup.Panel = dialog;

        // Stars and TopScore have the same size and position in the dialog, so only one of them
        // can be on at a time without overlap. Both are switched off at the end.
        var stars = ScreenNode(dialog, "Stars", new Vector2(560f, 300f), new Vector2(0f, 40f));
        popup.Stars = stars;
        popup.Star = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            // The middle star stands higher and larger, as on a podium.
            var middle = i == 1;
            // Gives (-130, 60), (0, 90) and (130, 60) for i of 0, 1 and 2.
            var position = new Vector2((i - 1) * 130f, middle ? 90f : 60f);
            var scale = middle ? 1.45f : 1.2f;
            var slot = ScreenPicture(stars, "Slot" + i, art.StarEmpty, position, scale).GameObject;
            // The filled star is a child of its empty slot, so switching it off leaves the empty
            // star in view. It needs the scale again because ScreenPicture scales the picture's
            // size and not its node, so a child does not inherit it.
            popup.Star[i] = ScreenPicture(slot, "Star", art.StarFilled, Vector2.Zero, scale).GameObject;
            popup.Star[i].SetActive(false);
        }
        popup.Level = ScreenLabel(stars, "Level", "Level 1", font, 46f, ScreenInk, new Vector2(440f, 64f), new Vector2(0f, -60f));
        popup.ArcadeResult = ScreenLabel(stars, "Result", "Time 00:00   Score 0", font, 32f, Palette.GoldDeep, new Vector2(480f, 48f),
            new Vector2(0f, -118f));

        var times = ScreenNode(dialog, "TopScore", new Vector2(560f, 300f), new Vector2(0f, 40f));
        popup.TopScore = times;
        ScreenLabel(times, "Heading", "BEST TIMES", font, 30f, ScreenSoftInk, new Vector2(440f, 44f), new Vector2(0f, 120f));
        popup.Top = new Text[3];
        for (var i = 0; i < 3; i++)
        {
            // The rows stand at heights 66, 14 and -38, which keeps them clear of YourScore at
            // -108. Top[0] is the row marked #1.
            popup.Top[i] = ScreenLabel(times, "Top" + (i + 1), $"#{i + 1}   --:--", font, 36f, ScreenInk,
                new Vector2(440f, 50f), new Vector2(0f, 66f - i * 52f));
        }
        popup.YourScore = ScreenLabel(times, "YourScore", "Your time : 00:00", font, 38f, Palette.GoldDeep,
            new Vector2(480f, 56f), new Vector2(0f, -108f));

        var row = ScreenNode(dialog, "Buttons", new Vector2(560f, 100f), new Vector2(0f, -200f));
        // The grid places the buttons, which is why both are given a zero position. Two cells of
        // 240 and a spacing of 36 take 516 of the row's 560 pixels.
        var layout = row.AddComponent<GridLayout>();
        layout.Columns = 2;
        layout.CellSize = new Vector2(240f, 90f);
        layout.Spacing = new Vector2(36f, 0f);
        popup.Retry = ScreenTextButton(row, "Retry", art.OrangeButton, "REPLAY", font, layout.CellSize, Vector2.Zero, popup.OnButtonRetryClick);
        ScreenTextButton(row, "Next", art.GreenButton, "NEXT", font, layout.CellSize, Vector2.Zero, popup.OnButtonNextClick);

        play.PopupController = popup;
        stars.SetActive(false);
        times.SetActive(false);
        // ScreenPanel leaves a new panel shown, so the popup is hidden here to keep it and its
        // pointer-catching veil off the table.
        PanelSwitch.Hide(panel);
        return popup;
    }
}
