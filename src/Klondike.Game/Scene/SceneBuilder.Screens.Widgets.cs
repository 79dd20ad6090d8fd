using System.Numerics;
using Klondike.Game.Art;
using Klondike.Game.Flow;
using Klondike.Runtime;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.Rendering;
using Klondike.Runtime.Ui;

namespace Klondike.Game.Scene;

/// <summary>
/// The pieces every screen is made of: panels, pictures, labels and buttons, placed in pixels of the
/// 720 x 1280 screen with y up from their parent's anchor.
/// </summary>
public sealed partial class SceneBuilder
{
    private static readonly Color ScreenDim = Color.FromHex("#0B1F16B8");
    private static readonly Color ScreenInk = Color.FromHex("#2B3445");
    private static readonly Color ScreenSoftInk = Color.FromHex("#6B7485");

    private static readonly Vector2 AnchorTop = new(0.5f, 1f);
    private static readonly Vector2 AnchorBottom = new(0.5f, 0f);
    private static readonly Vector2 AnchorCentre = new(0.5f, 0.5f);

    /// <summary>A screen the size of the canvas with its canvas group, shown at start.</summary>
    private static CanvasGroup ScreenPanel(GameObject parent, string name) =>
        ScreenFill(parent, name).AddComponent<CanvasGroup>();

    /// <summary>A node that covers its parent whatever the screen's shape, plus <paramref name="extra"/>.</summary>
    private static GameObject ScreenFill(GameObject parent, string name, Vector2 extra = default, Vector2 position = default)
    {
        var node = parent.Runtime.CreateObject(name, parent);
        var rect = node.RectTransform!;
        rect.StretchWidth = true;
        rect.StretchHeight = true;
        rect.Size = extra;
        rect.AnchoredPosition = position;
        return node;
    }

    private static GameObject ScreenNode(GameObject parent, string name, Vector2 size, Vector2 position, Vector2? anchor = null)
    {
        var node = parent.Runtime.CreateObject(name, parent);
        var rect = node.RectTransform!;
        rect.Anchor = anchor ?? AnchorCentre;
        rect.Pivot = anchor ?? AnchorCentre;
        rect.Size = size;
        rect.AnchoredPosition = position;
        return node;
    }

    /// <summary>A picture that lets the pointer through unless it is told to catch it.</summary>
    private static Image ScreenImage(GameObject parent, string name, Sprite? sprite, Vector2 size, Vector2 position,
        Vector2? anchor = null, Color? color = null, bool catchesPointer = false)
    {
        var image = ScreenNode(parent, name, size, position, anchor).AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    /// <summary>A picture at its own pixel size, scaled by <paramref name="scale"/>.</summary>
    private static Image ScreenPicture(GameObject parent, string name, Sprite sprite, Vector2 position, float scale = 1f,
        Vector2? anchor = null, Color? color = null) =>
        ScreenImage(parent, name, sprite, new Vector2(sprite.PixelWidth, sprite.PixelHeight) * scale, position, anchor, color);

    private static Text ScreenLabel(GameObject parent, string name, string value, FontAsset font, float fontSize, Color color,
        Vector2 size, Vector2 position, TextAlign alignment = TextAlign.Center, Vector2? anchor = null)
    {
        var text = ScreenNode(parent, name, size, position, anchor).AddComponent<Text>();
        text.Value = value;
        text.Font = font;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.ShrinkToFit = true;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A button whose picture shows when it is under the pointer, pressed or unusable.</summary>
    private static Button ScreenButton(GameObject parent, string name, ButtonSprites sprites, Vector2 size, Vector2 position,
        Action? onClick, Vector2? anchor = null)
    {
        var node = ScreenNode(parent, name, size, position, anchor);
        var image = node.AddComponent<Image>();
        image.Sprite = sprites.Normal;
        var button = node.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Transition = ButtonTransition.SpriteSwap;
        button.SpriteState = new SpriteState(Highlighted: sprites.Highlighted, Pressed: sprites.Pressed, Disabled: sprites.Disabled);
        if (onClick is not null)
        {
            button.OnClick.AddListener(onClick);
        }
        return button;
    }

    /// <summary>A wide button with a centred label; the body sits above its lip, so the label does too.</summary>
    private static Button ScreenTextButton(GameObject parent, string name, ButtonSprites sprites, string label, FontAsset font,
        Vector2 size, Vector2 position, Action onClick, Vector2? anchor = null)
    {
        var button = ScreenButton(parent, name, sprites, size, position, onClick, anchor);
        var lip = size.Y * 0.08f;
        ScreenLabel(button.GameObject, "Label", label, font, size.Y * 0.4f, Color.White,
            new Vector2(size.X - 36f, size.Y * 0.6f), new Vector2(0f, lip / 2f));
        return button;
    }

    /// <summary>A round button with a white icon on it.</summary>
    private static Button ScreenIconButton(GameObject parent, string name, ButtonSprites sprites, Sprite icon, float diameter,
        Vector2 position, Action? onClick, Vector2? anchor = null)
    {
        var button = ScreenButton(parent, name, sprites, new Vector2(diameter, diameter), position, onClick, anchor);
        ScreenPicture(button.GameObject, "Icon", icon, new Vector2(0f, diameter * 0.035f), diameter * 0.55f / icon.PixelWidth);
        return button;
    }

    /// <summary>Everything under a dialog: a dim veil over the whole screen that keeps the pointer off what lies beneath.</summary>
    private static void ScreenBackdrop(GameObject parent, float lift = 0f)
    {
        // Taller than the screen by twice the lift, so a dialog placed off centre still covers all of it.
        var veil = ScreenFill(parent, "Backdrop", new Vector2(0f, 2f * MathF.Abs(lift)), new Vector2(0f, -lift)).AddComponent<Image>();
        veil.Color = ScreenDim;
        veil.RaycastTarget = true;
    }

    /// <summary>A dialog's sheet with a ribbon carrying its title at the top edge.</summary>
    private static GameObject ScreenDialog(GameObject parent, string name, Sprite sheet, string title, FontAsset font, GameArt art,
        Vector2 position)
    {
        var dialog = ScreenImage(parent, name, sheet, new Vector2(sheet.PixelWidth, sheet.PixelHeight), position, catchesPointer: true)
            .GameObject;
        var ribbon = ScreenPicture(dialog, "Ribbon", art.TitleRibbon, new Vector2(0f, sheet.PixelHeight / 2f - 6f)).GameObject;
        ScreenLabel(ribbon, "Title", title, font, 44f, Color.White, new Vector2(330f, 60f), new Vector2(0f, 5f));
        return dialog;
    }

    /// <summary>The felt behind a full screen, to the screen's edges whatever its shape.</summary>
    private static void ScreenFelt(GameObject parent, GameArt art)
    {
        var felt = ScreenFill(parent, "Background").AddComponent<Image>();
        felt.Sprite = art.TableBackground;
        felt.RaycastTarget = true;
    }

    /// <summary>A bar along the top or bottom edge, as wide as the screen.</summary>
    private static GameObject ScreenBar(GameObject parent, string name, float height, Vector2 anchor, Color colour)
    {
        var bar = ScreenImage(parent, name, null, new Vector2(0f, height), Vector2.Zero, anchor, colour, catchesPointer: true).GameObject;
        bar.RectTransform!.StretchWidth = true;
        return bar;
    }

}
