using System.Globalization;
using Klondike.Runtime;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.Ui;

namespace Klondike.Game.Platform;

/// <summary>The translation pass over a subtree: texts through the table, images and button states to their Chinese variants.</summary>
public sealed partial class LanguageManager
{
    public const string CanvasName = "Canvas";

    /// <summary>Translates the whole interface under the object named "Canvas".</summary>
    public void changeText()
    {
        if (Runtime.Find(CanvasName) is { } canvas)
        {
            changeTextPart(canvas);
        }
    }

    /// <summary>
    /// Visits <paramref name="root"/> and everything below it, inactive objects too, parents before children,
    /// unless the subtree is already in the display language. Each object is treated once, as the first of a
    /// text, an image or a sprite-swapping button that it has.
    /// </summary>
    public void changeTextPart(GameObject root)
    {
        var authoring = changeType;
        var display = getLanguageType();
        Runtime.Log.Info(display.ToString(CultureInfo.InvariantCulture) + "+" + authoring.ToString(CultureInfo.InvariantCulture));
        if (display == authoring)
        {
            return;
        }
        Visit(root);
    }

    /// <summary>Shows the Chinese variant of the image's sprite, the first namesake in <see cref="spriteArr"/>.</summary>
    public void changeEnglishImage(Image img)
    {
        if (img.Sprite is not { } shown)
        {
            return;
        }
        foreach (var sprite in spriteArr)
        {
            if (sprite is not null && sprite.Name == shown.Name)
            {
                img.Sprite = sprite;
                return;
            }
        }
    }

    /// <summary>The key of a button state's Chinese variant: sprite name, picture width and height.</summary>
    public static string StateKey(Sprite sprite) =>
        sprite.Name + "_" + sprite.PixelWidth.ToString(CultureInfo.InvariantCulture) + "_"
        + sprite.PixelHeight.ToString(CultureInfo.InvariantCulture);

    private void Visit(GameObject node)
    {
        if (node.GetComponent<Text>() is { } text)
        {
            if (font is not null)
            {
                text.Font = font;
            }
            text.Value = getLanguageText(text.Value);
        }
        else if (node.GetComponent<Image>() is { } image)
        {
            changeEnglishImage(image);
        }
        else if (node.GetComponent<Button>() is { Transition: ButtonTransition.SpriteSwap } button)
        {
            var states = button.SpriteState;
            // The selected state keeps its sprite.
            button.SpriteState = states with
            {
                Highlighted = Variant(states.Highlighted),
                Pressed = Variant(states.Pressed),
                Disabled = Variant(states.Disabled),
            };
        }
        foreach (var child in node.Children)
        {
            Visit(child);
        }
    }

    private Sprite? Variant(Sprite? sprite) =>
        sprite is not null && ht.TryGetValue(StateKey(sprite), out var variant) ? variant : sprite;
}
