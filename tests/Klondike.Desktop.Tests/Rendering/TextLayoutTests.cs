/*
 * Checks where TextLayout puts each line of text, either inside a box or around an anchor point.
 * Both entry points take the measuring function as an argument, so the tests pass a simple Measure
 * in place of a real font and every expected position can be worked out by hand. Line height
 * equals the text size throughout.
 */
using System.Numerics;
using Klondike.Desktop.Rendering;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.Rendering;

namespace Klondike.Desktop.Tests.Rendering;

public class TextLayoutTests
{
    /// <summary>Every character is half the size wide.</summary>
    private static float Measure(string text, float size) => text.Length * size / 2f;

    /// <summary>
    /// Spans 100 to 300 across and 50 to 150 down.
    /// </summary>
    private static readonly RectF Box = new(100, 50, 200, 100);

    [Theory]
    [InlineData(TextAlign.Left, 100f)]
    [InlineData(TextAlign.Center, 160f)]
    [InlineData(TextAlign.Right, 220f)]
    public void InBox_AlignsTheLineAndCentresItVertically(TextAlign align, float x)
    {
        var block = TextLayout.InBox("abcd", Box, 40, align, shrinkToFit: true, Measure);

        var line = Assert.Single(block.Lines);
        // At size 40 "abcd" is 80 wide, leaving 120 spare: centred it starts at 100 + 60,
        // right-aligned at 300 - 80. Vertically it starts at 50 + (100 - 40) / 2 = 80.
        Assert.Equal(new Vector2(x, 80f), line.Position);
        Assert.Equal(40f, block.Size);
    }

    [Fact]
    public void InBox_StacksLinesAndAlignsEachOnItsOwn()
    {
        var block = TextLayout.InBox("ab\nabcd", Box, 20, TextAlign.Right, shrinkToFit: true, Measure);

        Assert.Equal(["ab", "abcd"], block.Lines.Select(l => l.Text));
        // Two lines of 20 make a block 40 high, starting at 80. Each line ends at 300 by its own
        // width, 20 or 40.
        Assert.Equal(new Vector2(280f, 80f), block.Lines[0].Position);
        Assert.Equal(new Vector2(260f, 100f), block.Lines[1].Position);
    }

    [Theory]
    [InlineData(true, 40f)]
    [InlineData(false, 80f)]
    public void InBox_ShrinksTooWideTextOnlyWhenAsked(bool shrink, float size)
    {
        var block = TextLayout.InBox("abcdefghij\nab", Box, 80, TextAlign.Left, shrink, Measure);

        // The widest line sets the scale: ten characters at size 80 are 400 wide, twice the box,
        // so the size halves to 40 for both lines.
        Assert.Equal(size, block.Size, 3);
        if (shrink)
        {
            Assert.Equal(Box.Width, Measure("abcdefghij", block.Size), 3);
        }
    }

    [Fact]
    public void InBox_NeverEnlargesText()
    {
        var block = TextLayout.InBox("a", Box, 10, TextAlign.Center, shrinkToFit: true, Measure);

        Assert.Equal(10f, block.Size);
    }

    [Theory]
    [InlineData(TextAnchor.TopLeft, 50f, 20f)]
    [InlineData(TextAnchor.Top, 40f, 20f)]
    [InlineData(TextAnchor.TopRight, 30f, 20f)]
    [InlineData(TextAnchor.Left, 50f, 10f)]
    [InlineData(TextAnchor.Center, 40f, 10f)]
    [InlineData(TextAnchor.Right, 30f, 10f)]
    [InlineData(TextAnchor.BottomLeft, 50f, 0f)]
    [InlineData(TextAnchor.Bottom, 40f, 0f)]
    [InlineData(TextAnchor.BottomRight, 30f, 0f)]
    public void AtAnchor_PlacesTheBlockByItsAnchor(TextAnchor anchor, float left, float top)
    {
        // "ab" at size 20 is a 20 x 20 block.
        var block = TextLayout.AtAnchor("ab", new Vector2(50, 20), 20, anchor, Measure);

        // The anchor names the point of the block that lands on (50, 20): Center moves it back by
        // half its size to (40, 10), BottomRight by all of it to (30, 0).
        Assert.Equal(new Vector2(left, top), block.Lines[0].Position);
    }

    [Fact]
    public void AtAnchor_AlignsShorterLinesToTheAnchorsSide()
    {
        var centred = TextLayout.AtAnchor("abcd\nab", new Vector2(100, 0), 10, TextAnchor.Top, Measure);
        var right = TextLayout.AtAnchor("abcd\nab", new Vector2(100, 0), 10, TextAnchor.TopRight, Measure);

        // The longer line is 20 wide and the shorter 10. Anchored at the top the block spans 90 to
        // 110, so "ab" starts at 95; anchored top right it spans 80 to 100, so "ab" starts at 90.
        Assert.Equal(new Vector2(95f, 10f), centred.Lines[1].Position);
        Assert.Equal(new Vector2(90f, 10f), right.Lines[1].Position);
    }
}
