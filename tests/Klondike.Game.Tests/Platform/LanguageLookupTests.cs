/*
 * Checks how the display language is chosen and how built texts are looked up in LanguageConfig.
 * The market decides the language, whatever the host answers, and LanguageManager.Translate finds
 * a text's row and returns the cell of the display language. The last tests guard the table
 * itself, because a stray or ambiguous cell would surface as a wrong text on screen.
 */
using System.Text.RegularExpressions;
using Klondike.Game.Platform;
using Klondike.Runtime.Testing;

namespace Klondike.Game.Tests.Platform;

public partial class LanguageLookupTests
{
    /// <summary>
    /// With EN and a host answer of 1, languagType is 1 after the first frame; getLanguageType then
    /// returns 2 and overwrites the field with 0. Both Chinese markets give 1 and 1.
    /// </summary>
    [Theory]
    [InlineData("EN", 1, 2, 0)]
    [InlineData("EN", 2, 2, 0)]
    [InlineData("CN", 2, 1, 1)]
    [InlineData("APP", 0, 1, 1)]
    public void GetLanguageType_FollowsTheMarketWhateverTheHostAnswered(string market, int hostAnswer, int display, int stored)
    {
        using var scene = PlatformScene.Create(market);
        // Must be set before Start, because the manager has taken over the host's answer by the
        // end of the first frame.
        scene.Host.LanguageType = hostAnswer;
        scene.Start();
        Assert.Equal(hostAnswer, scene.Language.languagType);

        Assert.Equal(display, scene.Language.getLanguageType());

        Assert.Equal(stored, scene.Language.languagType);
        Assert.Equal(1, scene.Logged("====Awake===000="));
    }

    [Fact]
    public void Awake_SecondManagerDestroysItself()
    {
        using var scene = PlatformScene.Create("CN");
        var second = scene.CreateObject("LanguageManager").AddComponent<LanguageManager>();
        // Differs from the builder's manager, so any influence of the second one would show in
        // changeType below.
        second.isChinese = true;

        scene.Start();

        Assert.True(second.IsDestroyed);
        Assert.NotSame(second, scene.Language);
        Assert.Equal(LanguageConfig.EnglishColumn, scene.Language.changeType);
    }

    /// <summary>
    /// A text may be given in either language: CN turns "Undo" into "撤回" and leaves "步数" as it is.
    /// A text without a row comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("EN", "步数", "Moves")]
    [InlineData("EN", "时间", "Time")]
    [InlineData("EN", "撤回", "Undo")]
    [InlineData("EN", "关卡 {0}", "Level {0}")]
    [InlineData("EN", "第 ", "#")]
    [InlineData("EN", "你的分数 :", "Your time :")]
    [InlineData("EN", "Auto", "Auto")]
    [InlineData("CN", "步数", "步数")]
    [InlineData("CN", "Auto", "自动")]
    [InlineData("CN", "Undo", "撤回")]
    [InlineData("EN", "not a row", "not a row")]
    [InlineData("CN", "not a row", "not a row")]
    public void Translate_GivesABuiltTextInTheDisplayLanguage(string market, string text, string shown)
    {
        using var scene = PlatformScene.Create(market).Start();

        Assert.Equal(shown, scene.Language.Translate(text));
    }

    [Fact]
    public void Translate_FormatsKeepTheirPlaceholders()
    {
        using var scene = PlatformScene.Create("EN").Start();

        Assert.Equal("Level 7", string.Format(scene.Language.Translate("关卡 {0}"), 7));
    }

    [Fact]
    public void Translate_WithoutABridgeShowsTheInternationalBuild()
    {
        using var driver = RuntimeDriver.Create();
        // The manager stands alone here, with no scene builder and so no bridge to ask for the
        // market; the English text is the fallback.
        var manager = driver.Runtime.CreateObject("LanguageManager").AddComponent<LanguageManager>();
        driver.Frames(1);

        Assert.Equal("Moves", manager.Translate("步数"));
    }

    [Fact]
    public void LanguageArray_EnglishColumnHoldsNoChineseAndEveryRowBothTexts()
    {
        for (var row = 0; row < LanguageConfig.RowCount; row++)
        {
            Assert.Equal("1.0", LanguageConfig.languageArray[row, 0]);
            Assert.False(string.IsNullOrWhiteSpace(LanguageConfig.languageArray[row, LanguageConfig.ChineseColumn]));
            // A Chinese character left in this column would be drawn in the EN build.
            Assert.DoesNotMatch(Han(), LanguageConfig.languageArray[row, LanguageConfig.EnglishColumn]);
        }
    }

    [Fact]
    public void LanguageArray_NoEnglishCellLeadsToTwoDifferentChineseTexts()
    {
        var byEnglish = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var row = 0; row < LanguageConfig.RowCount; row++)
        {
            var english = LanguageConfig.languageArray[row, LanguageConfig.EnglishColumn];
            var chinese = LanguageConfig.languageArray[row, LanguageConfig.ChineseColumn];
            // The first time an English text is met, the default makes the comparison trivially
            // true; a later row with the same English must repeat the stored Chinese. Otherwise a
            // lookup from English would depend on row order.
            Assert.Equal(chinese, byEnglish.GetValueOrDefault(english, chinese));
            byEnglish[english] = chinese;
        }
    }

    /// <summary>
    /// Matches the basic ideograph block, so Chinese punctuation alone does not count as Chinese
    /// text.
    /// </summary>
    [GeneratedRegex(@"\p{IsCJKUnifiedIdeographs}")]
    private static partial Regex Han();
}
