/*
 * Checks how the language pass rewrites labels, image sprites and button state sprites when the
 * market's language differs from the one the scene was authored in. A test builds a small UI tree
 * in a PlatformScene, registers any Chinese sprites as resources and calls Start; the pass is then
 * run through scene.Language or by a component placed on the tree. Results are compared by value
 * for texts and by reference for fonts and sprites, since a variant may share its name with the
 * sprite it replaces.
 */
using Klondike.Game.Platform;
using Klondike.Game.Tests.Art;
using Klondike.Runtime;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.Ui;

namespace Klondike.Game.Tests.Platform;

public class TranslationPassTests
{
    private static readonly FontAsset AuthoredFont = new("Authored", "authored.otf", "abc");

    /// <summary>
    /// In the expected log text the first number follows the market (CN 1, EN 2) and the second the
    /// authoring language (Chinese 1, English 2), so "1+2" is an English scene shown in Chinese.
    /// Equal numbers leave both text and font alone. The "pause" row shows that lookup is
    /// case-sensitive, and that a label without a translation still takes the language's font when
    /// the numbers differ.
    /// </summary>
    [Theory]
    [InlineData("EN", false, "PAUSE", "PAUSE", false, "2+2")]
    [InlineData("CN", false, "PAUSE", "暂停", true, "1+2")]
    [InlineData("CN", false, "pause", "pause", true, "1+2")]
    [InlineData("CN", false, "Moves", "步数", true, "1+2")]
    [InlineData("CN", true, "暂停", "暂停", false, "1+1")]
    [InlineData("EN", true, "无", "None", true, "2+1")]
    [InlineData("EN", true, "暂停", "PAUSE", true, "2+1")]
    public void ChangeTextPart_TranslatesOnlyWhenDisplayAndAuthoringDiffer(
        string market, bool authoredInChinese, string label, string shown, bool takesFont, string logLine)
    {
        using var scene = PlatformScene.Create(market, authoredInChinese: authoredInChinese);
        var text = Label(scene, scene.CreateUi("Screen"), label);
        scene.Start();

        scene.Language.changeTextPart(text.GameObject.Parent!);

        Assert.Equal(shown, text.Value);
        Assert.Same(takesFont ? scene.Language.font : AuthoredFont, text.Font);
        Assert.Contains(logLine, scene.LogLines);
    }

    [Fact]
    public void ChangeTextPart_VisitsInactiveObjectsAndIsSettledAfterOnePass()
    {
        using var scene = PlatformScene.Create("CN");
        var root = scene.CreateUi("Screen");
        var hidden = scene.Runtime.CreateObject("Hidden", root);
        hidden.SetActive(false);
        // This label sits under an inactive object and the other text is on the root itself, so
        // the pass has to include its starting object and go through inactive children.
        var deep = Label(scene, hidden, "Undo");
        var own = root.AddComponent<Text>();
        own.Value = "Time";
        scene.Start();

        scene.Language.changeTextPart(root);
        // The second pass meets text that is already Chinese and must leave it as it is.
        scene.Language.changeTextPart(root);

        Assert.Equal("时间", own.Value);
        Assert.Equal("撤回", deep.Value);
    }

    [Fact]
    public void ChangeText_TranslatesTheObjectNamedCanvas()
    {
        using var scene = PlatformScene.Create("CN");
        var text = Label(scene, scene.CreateUi("Home"), "Moves");
        scene.Start();

        // No root is passed here, so the method has to find its own starting object and reach the
        // label under Home from there.
        scene.Language.changeText();

        Assert.Equal("步数", text.Value);
    }

    [Fact]
    public void ChangeEnglishImage_SwapsOnlyForASpriteOfTheLastFolder()
    {
        using var scene = PlatformScene.Create("CN");
        var chineseTitle = new Sprite("title", new Picture(300, 100));
        var chineseBadge = new Sprite("badge", new Picture(50, 50));
        // The two variants lie in different folders, and the folder decides the outcome: title is
        // swapped because spriteArr ends up holding the sprites of "UI 2.0/2.0", while badge from
        // "Textures" is entered in ht but its image keeps the authored sprite.
        scene.Runtime.Resources.Register("chinese/UI 2.0/2.0/title", chineseTitle);
        scene.Runtime.Resources.Register("chinese/Textures/badge", chineseBadge);
        var root = scene.CreateUi("Screen");
        var title = Picture(scene, root, new Sprite("title", new Picture(300, 100)));
        var badge = Picture(scene, root, new Sprite("badge", new Picture(50, 50)));
        // An image without a sprite has no name to look up; the pass must get past it and leave it
        // null.
        var empty = scene.Runtime.CreateObject("Empty", root).AddComponent<Image>();
        scene.Start();

        scene.Language.changeTextPart(root);

        Assert.Same(chineseTitle, title.Sprite);
        Assert.Equal("badge", badge.Sprite!.Name);
        Assert.NotSame(chineseBadge, badge.Sprite);
        Assert.Null(empty.Sprite);
        Assert.Same(chineseBadge, scene.Language.ht["badge"]);
        Assert.Equal([chineseTitle], scene.Language.spriteArr);
    }

    [Fact]
    public void ChangeTextPart_ButtonStatesTakeTheirVariantsByNameAndSize()
    {
        using var scene = PlatformScene.Create("CN");
        // A button state's variant is found under name_width_height, so the 300 by 100 sprite
        // "play-pressed" looks for "play-pressed_300_100".
        var variant = new Sprite("play-pressed_300_100", new Picture(300, 100));
        scene.Runtime.Resources.Register("chinese/Textures/play-pressed_300_100", variant);
        var pressed = new Sprite("play-pressed", new Picture(300, 100));
        var highlighted = new Sprite("play-over", new Picture(300, 100));
        // Selected has the same name and size as Pressed, so a variant exists for it too, yet it
        // must stay as authored. Highlighted stays because nothing is registered for "play-over".
        var selected = new Sprite("play-pressed", new Picture(300, 100));
        var button = scene.CreateUi("Play").AddComponent<Button>();
        button.Transition = ButtonTransition.SpriteSwap;
        button.SpriteState = new SpriteState(Highlighted: highlighted, Pressed: pressed, Selected: selected);
        scene.Start();

        scene.Language.changeTextPart(button.GameObject);

        Assert.Same(variant, button.SpriteState.Pressed);
        Assert.Same(highlighted, button.SpriteState.Highlighted);
        Assert.Same(selected, button.SpriteState.Selected);
        Assert.Null(button.SpriteState.Disabled);
    }

    [Fact]
    public void ChangeTextPart_ObjectIsTreatedOnlyAsTheFirstOfTextImageAndButton()
    {
        using var scene = PlatformScene.Create("CN");
        var chinese = new Sprite("title", new Picture(10, 10));
        scene.Runtime.Resources.Register("chinese/UI 2.0/2.0/title", chinese);
        // Registering the title under the button naming as well gives every skipped component a
        // variant it could have taken. Unchanged sprites therefore prove that Text wins over Image
        // on the first object and Image wins over Button on the second, not that a lookup failed.
        scene.Runtime.Resources.Register("chinese/Textures/title_10_10", chinese);
        var both = scene.CreateUi("Both");
        var text = both.AddComponent<Text>();
        text.Value = "Undo";
        var behindText = both.AddComponent<Image>();
        behindText.Sprite = new Sprite("title", new Picture(10, 10));
        var image = Picture(scene, both, new Sprite("title", new Picture(10, 10)));
        var imageButton = image.GameObject.AddComponent<Button>();
        imageButton.Transition = ButtonTransition.SpriteSwap;
        var pressed = new Sprite("title", new Picture(10, 10));
        imageButton.SpriteState = new SpriteState(Pressed: pressed);
        scene.Start();

        scene.Language.changeTextPart(both);

        Assert.Equal("撤回", text.Value);
        Assert.NotSame(chinese, behindText.Sprite);
        Assert.Same(chinese, image.Sprite);
        Assert.Same(pressed, imageButton.SpriteState.Pressed);
    }

    [Theory]
    [InlineData("CN", "Time", "时间")]
    [InlineData("EN", "Time", "Time")]
    public void TranslateObject_TranslatesItsSubtreeAtStartUp(string market, string label, string shown)
    {
        using var scene = PlatformScene.Create(market);
        var root = scene.CreateUi("Game");
        root.AddComponent<TranslateObject>();
        // The label is added after the component but before Start, so it is in the subtree by the
        // time the start-up pass runs.
        var text = Label(scene, root, label);

        scene.Start();

        Assert.Equal(shown, text.Value);
    }

    [Fact]
    public void TranslateObjectEnable_TranslatesEachTimeItsObjectComesBack()
    {
        using var scene = PlatformScene.Create("CN");
        var root = scene.CreateUi("Popup");
        var own = root.AddComponent<Text>();
        own.Value = "Moves";
        root.AddComponent<TranslateObject_enable>();
        scene.Start();
        Assert.Equal("步数", own.Value);
        root.SetActive(false);
        // Added while the popup is inactive, this label missed the first pass, so only a further
        // pass on enabling can translate it.
        var added = Label(scene, root, "Undo");

        root.SetActive(true);

        Assert.Equal("撤回", added.Value);
        // The log holds a text as the pass found it: "Moves" on the first run and "步数" on the
        // second. One entry of each means one pass per activation.
        Assert.Equal(1, scene.Logged("Moves"));
        Assert.Equal(1, scene.Logged("步数"));
    }

    private static Text Label(PlatformScene scene, GameObject parent, string value)
    {
        var text = scene.Runtime.CreateObject("Label", parent).AddComponent<Text>();
        text.Value = value;
        // A known font lets a test tell by reference whether the pass replaced it.
        text.Font = AuthoredFont;
        return text;
    }

    private static Image Picture(PlatformScene scene, GameObject parent, Sprite sprite)
    {
        var image = scene.Runtime.CreateObject(sprite.Name, parent).AddComponent<Image>();
        image.Sprite = sprite;
        return image;
    }
}
