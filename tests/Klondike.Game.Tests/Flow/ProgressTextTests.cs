/*
 * Checks the text form of level progress in both directions, without a scene. A star starts a map
 * and a plus a level, whose fields are unlocked flag, stars and score; map and level numbers are
 * not stored but follow from the order. Reading is lenient about surplus content and strict about
 * missing or unreadable numbers.
 */
using Klondike.Game.Flow;

namespace Klondike.Game.Tests.Flow;

public class ProgressTextTests
{
    [Fact]
    public void Initial_UnlocksOnlyTheFirstLevelOfTheFirstMap()
    {
        Assert.Equal("*+1-0-0+0-0-0+0-0-0*+0-0-0+0-0-0+0-0-0", ProgressText.Initial(2, 3));
    }

    [Fact]
    public void Write_GivesTheStoredFormOfEveryRecord()
    {
        var maps = new Dictionary<int, List<MapData>>
        {
            [1] = [new MapData(1, 1, 3, 8000), new MapData(2, 1, 0, 0), new MapData(3, 0, 0, 0)],
            [2] = [new MapData(1, 0, 0, 0), new MapData(2, 0, 0, 0), new MapData(3, 0, 0, 0)],
        };

        Assert.Equal("*+1-3-8000+1-0-0+0-0-0*+0-0-0+0-0-0+0-0-0", ProgressText.Write(maps));
    }

    [Fact]
    public void TryRead_ReadsEveryMapAndLevelInOrder()
    {
        Assert.True(ProgressText.TryRead("*+1-3-8000+1-0-0+0-0-0*+0-2-15+0-0-0", out var maps));

        Assert.Equal([1, 2], maps.Keys);
        Assert.Equal([3, 2], maps.Values.Select(m => m.Count));
        var first = maps[1][0];
        Assert.Equal((1, false, 3, 8000), (first.Level, first.IsLock, first.Star, first.Score));
        // The level number 3 comes from its place in the map. The flag is inverted on reading: a
        // stored 0 means IsLock is true.
        var third = maps[1][2];
        Assert.Equal((3, true, 0, 0), (third.Level, third.IsLock, third.Star, third.Score));
        var second = maps[2][0];
        Assert.Equal((1, true, 2, 15), (second.Level, second.IsLock, second.Star, second.Score));
    }

    /// <summary>
    /// Surplus is tolerated: a fourth field, blanks around a number, and whatever stands before the
    /// first star.
    /// </summary>
    [Theory]
    [InlineData("*+1-2-300-9", 1, 2, 300)]
    [InlineData("* +1- 2 -300 ", 1, 2, 300)]
    [InlineData("ignored*+0-1-5", 0, 1, 5)]
    public void TryRead_AcceptsExtraFieldsBlanksAndALeadingPiece(string text, int unlocked, int stars, int score)
    {
        Assert.True(ProgressText.TryRead(text, out var maps));

        var record = Assert.Single(Assert.Single(maps.Values));
        Assert.Equal((unlocked == 0, stars, score), (record.IsLock, record.Star, record.Score));
    }

    /// <summary>
    /// The dash separates fields, so "1--5-0" holds an empty field and not minus five. 99999999999
    /// does not fit an int. A refusal hands back an empty dictionary, even when the first level was
    /// readable.
    /// </summary>
    [Theory]
    [InlineData("*+1-2")]
    [InlineData("*+1-0-0+1-x-0")]
    [InlineData("*+1-0-99999999999")]
    [InlineData("*+1--5-0")]
    [InlineData("")]
    [InlineData("no maps at all")]
    public void TryRead_RefusesAnUnreadableText(string text)
    {
        Assert.False(ProgressText.TryRead(text, out var maps));
        Assert.Empty(maps);
    }

    [Fact]
    public void TryRead_KeepsEmptyMapsAndDropsAFourthFieldOnTheNextWrite()
    {
        // Two stars in a row make map 1 an empty map, which must be kept so that the following one
        // remains map 2.
        Assert.True(ProgressText.TryRead("**+1-2-300-9", out var maps));

        Assert.Empty(maps[1]);
        Assert.Equal("**+1-2-300", ProgressText.Write(maps));
    }
}
