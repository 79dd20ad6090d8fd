using Klondike.Runtime;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.Ui;

namespace Klondike.Game.Platform;

/// <summary>
/// One element with an authored alternative for the other language: when the display language is not the
/// authoring language, its text, image and raw image take the alternative at start-up.
/// </summary>
public sealed class ItemTransalte : GameComponent
{
    /// <summary>The text in the other language.</summary>
    public string transstr = "";

    /// <summary>The picture in the other language.</summary>
    public Sprite? trancsprite;

    protected override void Start()
    {
        var manager = Run.LanguageManager;
        var displayChinese = manager.getLanguageType() == 1;
        if (displayChinese == manager.isChinese)
        {
            return;
        }
        if (GetComponent<Text>() is { } text)
        {
            if (manager.font is { } font)
            {
                text.Font = font;
            }
            text.Value = transstr;
        }
        if (trancsprite is null)
        {
            return;
        }
        if (GetComponent<Image>() is { } image)
        {
            image.Sprite = trancsprite;
        }
        if (GetComponent<RawImage>() is { } raw)
        {
            raw.Texture = trancsprite;
        }
    }
}
