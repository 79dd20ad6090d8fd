/*
 * Switches its own game object on or off to match the display language, rechecked on enable and at
 * start.
 */
using Klondike.Runtime;

namespace Klondike.Game.Platform;

/// <summary>An element shown in one display language only.</summary>
public sealed class Chinese_show : GameComponent
{
    public enum showType
    {
        chinese_show = 0,
        english_show = 1,
    }

    public showType chinaShow;

    public void showorhide()
    {
        var displayChinese = Run.LanguageManager.getLanguageType() == 1;
        // Any language type other than 1 counts as English, so type 2 hides chinese_show elements
        // and shows english_show ones.
        GameObject.SetActive(chinaShow == showType.chinese_show ? displayChinese : !displayChinese);
    }

    protected override void OnEnable() => showorhide();

    protected override void Start() => showorhide();
}
