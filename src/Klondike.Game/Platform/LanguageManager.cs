using Klondike.Runtime;
using Klondike.Runtime.Graphics;

namespace Klondike.Game.Platform;

/// <summary>
/// Shows the interface in Chinese (language 1) for a domestic build and in English (language 2) otherwise. The
/// screens are authored in English unless <see cref="isChinese"/> is set; when the display language differs, a
/// translation pass turns a subtree's texts through <see cref="LanguageConfig"/> and swaps its images for the
/// Chinese variants found by sprite name. Texts built while playing go through <see cref="Translate"/>.
/// </summary>
public sealed partial class LanguageManager : GameComponent
{
    /// <summary>The window's title in each display language.</summary>
    public const string EnglishTitle = "Klondike";

    public const string ChineseTitle = "纸牌接龙";
    /// <summary>The resource folders of the Chinese variant sprites, in loading order.</summary>
    public static readonly string[] SpriteFolders =
        ["chinese/Textures", "chinese/Textures/LevelIcon", "chinese/UI 2.0", "chinese/UI 2.0/2.0"];

    /// <summary>
    /// The authoring column: 2 (English) at launch, 1 once a manager authored in Chinese has started.
    /// </summary>
    public int changeType = LanguageConfig.EnglishColumn;

    /// <summary>1 for Chinese; set from the host at start-up and from the market at every language query.</summary>
    public int languagType = 1;

    /// <summary>The screens are authored in Chinese.</summary>
    public bool isChinese;

    /// <summary>The font every text visited by a translation pass takes.</summary>
    public FontAsset? font;

    /// <summary>The Chinese variants image swaps search: those of the last sprite folder.</summary>
    public Sprite[] spriteArr = [];

    /// <summary>Every Chinese variant by sprite name, the first of each name winning; button states look here.</summary>
    public Dictionary<string, Sprite> ht = new(StringComparer.Ordinal);

    /// <summary>1 when the display language is Chinese, else 2; the market of the build alone decides.</summary>
    public int getLanguageType()
    {
        var domestic = Run.ADManager?.isGuoNei ?? false;
        languagType = domestic ? 1 : 0;
        return domestic ? 1 : 2;
    }

    /// <summary>The display-language text of the row whose authoring-language cell is <paramref name="str"/>; else <paramref name="str"/>.</summary>
    public string getLanguageText(string str)
    {
        var display = getLanguageType();
        var row = LanguageConfig.FindRow(changeType, str);
        return row < 0 ? str : LanguageConfig.languageArray[row, display];
    }

    /// <summary>
    /// A text built while playing, in the display language: the row is found by its Chinese cell, else by its
    /// English one, whatever the authoring language; a text of no row is kept.
    /// </summary>
    public string Translate(string text)
    {
        var display = getLanguageType();
        var row = LanguageConfig.FindRow(LanguageConfig.ChineseColumn, text);
        if (row < 0)
        {
            row = LanguageConfig.FindRow(LanguageConfig.EnglishColumn, text);
        }
        return row < 0 ? text : LanguageConfig.languageArray[row, display];
    }

    protected override void Awake()
    {
        if (Run.Find<LanguageManager>() is { IsDestroyed: false } other && other != this)
        {
            GameObject.Destroy();
            return;
        }
        Run.Publish(this);
        Runtime.Log.Info("====Awake===000=");
        if (isChinese)
        {
            changeType = LanguageConfig.ChineseColumn;
        }
        if (Run.ADManager?.Host is { } host)
        {
            languagType = host.getLanguageType();
        }
        LoadChineseSprites();
        // The market decides the display language, as getLanguageType says; asked here without its side effect.
        Runtime.Application.Title = Run.ADManager?.isGuoNei == true ? ChineseTitle : EnglishTitle;
    }

    protected override void OnDestroy() => Run.Withdraw(this);

    private void LoadChineseSprites()
    {
        foreach (var folder in SpriteFolders)
        {
            spriteArr = [.. Runtime.Resources.LoadAll<Sprite>(folder)];
            foreach (var sprite in spriteArr)
            {
                ht.TryAdd(sprite.Name, sprite);
            }
        }
    }
}
