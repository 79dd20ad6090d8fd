/*
 * Tests the components that adapt single elements to the build's language or region: ItemTransalte
 * swaps content, while Chinese_show and guoneishow switch objects on or off. Elements are built
 * and configured between PlatformScene.Create and Start, because the components act when the first
 * frame wakes them. The market gives the display language, and authoredInChinese tells the manager
 * which language the scene was made in.
 */
using Klondike.Game.Platform;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.Ui;

namespace Klondike.Game.Tests.Platform;

public class RegionDisplayTests
{
    /// <summary>
    /// Replacement depends on the two languages differing: CN over an English scene and EN over a
    /// Chinese scene replace, while matching pairs keep the authored content.
    /// </summary>
    [Theory]
    [InlineData("CN", false, true)]
    [InlineData("EN", false, false)]
    [InlineData("CN", true, false)]
    [InlineData("EN", true, true)]
    public void ItemTransalte_ReplacesTextImageAndRawImageWhenLanguagesDiffer(string market, bool authoredInChinese, bool replaced)
    {
        using var scene = PlatformScene.Create(market, authoredInChinese: authoredInChinese);
        // Text, image and raw image sit on one element, so a single component has to handle all
        // three.
        var authoredFont = new FontAsset("Authored", "authored.otf", "ab");
        var authoredSprite = new Sprite("logo", new Picture(10, 10));
        var alternative = new Sprite("logo-other", new Picture(10, 10));
        var element = scene.CreateUi("Logo");
        var text = element.AddComponent<Text>();
        text.Value = "authored";
        text.Font = authoredFont;
        var image = element.AddComponent<Image>();
        image.Sprite = authoredSprite;
        var raw = element.AddComponent<RawImage>();
        raw.Texture = authoredSprite;
        var item = element.AddComponent<ItemTransalte>();
        item.transstr = "other language";
        item.trancsprite = alternative;

        scene.Start();

        Assert.Equal(replaced ? "other language" : "authored", text.Value);
        // The font changes with the text, to the language manager's own, since the authored one
        // need not hold the other language's characters.
        Assert.Same(replaced ? scene.Language.font : authoredFont, text.Font);
        Assert.Same(replaced ? alternative : authoredSprite, image.Sprite);
        Assert.Same(replaced ? alternative : authoredSprite, raw.Texture);
    }

    [Fact]
    public void ItemTransalte_WithoutAnAlternativePictureKeepsThePicture()
    {
        // CN over an English scene calls for replacement, as above, so the picture is kept purely
        // because trancsprite was never set. Assigning the missing sprite would blank the image.
        using var scene = PlatformScene.Create("CN");
        var authored = new Sprite("logo", new Picture(10, 10));
        var element = scene.CreateUi("Logo");
        var image = element.AddComponent<Image>();
        image.Sprite = authored;
        element.AddComponent<ItemTransalte>();

        scene.Start();

        Assert.Same(authored, image.Sprite);
    }

    [Theory]
    [InlineData("CN", Chinese_show.showType.chinese_show, true)]
    [InlineData("CN", Chinese_show.showType.english_show, false)]
    [InlineData("EN", Chinese_show.showType.chinese_show, false)]
    [InlineData("EN", Chinese_show.showType.english_show, true)]
    public void ChineseShow_ShowsTheElementInItsLanguageOnly(string market, Chinese_show.showType type, bool shown)
    {
        using var scene = PlatformScene.Create(market);
        var element = scene.CreateUi("Notice");
        // Set before Start, as the component reads it when it wakes.
        element.AddComponent<Chinese_show>().chinaShow = type;

        scene.Start();

        Assert.Equal(shown, element.ActiveSelf);
    }

    [Fact]
    public void ChineseShow_DecidesAgainEachTimeItIsEnabled()
    {
        using var scene = PlatformScene.Create("EN");
        var element = scene.CreateUi("Notice");
        element.AddComponent<Chinese_show>().chinaShow = Chinese_show.showType.english_show;
        scene.Start();
        element.SetActive(false);
        // Flips the region while the element is inactive, so nothing can react until it is enabled
        // again.
        scene.Bridge.isGuoNei = true;

        // Enabling makes the component decide anew: the region is now domestic and the element is
        // for English, so it switches itself off at once.
        element.SetActive(true);

        Assert.False(element.ActiveSelf);
    }

    [Fact]
    public void Guoneishow_DomesticLoadingOverlayShowsOnceForAllSuchElements()
    {
        using var scene = PlatformScene.Create("CN");
        var overlays = new[] { scene.CreateUi("Overlay1"), scene.CreateUi("Overlay2") };
        foreach (var (overlay, i) in overlays.Select((o, i) => (o, i)))
        {
            // Switched off beforehand, so an active overlay afterwards can only be the component's
            // doing.
            overlay.SetActive(false);
            var element = scene.CreateUi("Domestic" + i);
            element.AddComponent<guoneishow>().loading = overlay;
        }

        scene.Start();

        Assert.True(scene.Runtime.Find("Domestic0")!.ActiveSelf);
        Assert.True(scene.Runtime.Find("Domestic1")!.ActiveSelf);
        // Overlay1 belongs to Domestic0 and is shown; Overlay2 stays off because the one showing
        // has been used up.
        Assert.Equal([true, false], overlays.Select(o => o.ActiveSelf));
        // The second element reports true although its own overlay stayed off: the flag is shared
        // between the elements.
        Assert.True(scene.Runtime.Find("Domestic1")!.GetComponent<guoneishow>()!.hasshow);
    }

    [Fact]
    public void Guoneishow_InternationalBuildHidesTheElementAndItsOverlay()
    {
        using var scene = PlatformScene.Create("EN");
        // Left active, unlike in the domestic test, so finding it inactive proves that the
        // component hid it.
        var overlay = scene.CreateUi("Overlay");
        var element = scene.CreateUi("Domestic");
        element.AddComponent<guoneishow>().loading = overlay;

        scene.Start();

        Assert.False(element.ActiveSelf);
        Assert.False(overlay.ActiveSelf);
        // Hiding does not use up the one showing.
        Assert.False(element.GetComponent<guoneishow>()!.hasshow);
    }

    [Fact]
    public void Guoneishow_NewRunShowsTheOverlayAgain()
    {
        // The braces dispose the first run before the second begins. The shown flag must belong to
        // a run: if it outlived the first, the second overlay would stay off.
        using (var first = PlatformScene.Create("CN"))
        {
            first.CreateUi("Domestic").AddComponent<guoneishow>().loading = first.CreateUi("Overlay");
            first.Start();
        }
        using var second = PlatformScene.Create("CN");
        var overlay = second.CreateUi("Overlay");
        overlay.SetActive(false);
        second.CreateUi("Domestic").AddComponent<guoneishow>().loading = overlay;

        second.Start();

        Assert.True(overlay.ActiveSelf);
    }
}
