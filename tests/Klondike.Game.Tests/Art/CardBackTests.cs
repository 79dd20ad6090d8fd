/*
 * Checks that the card backs a player can tell apart really do differ, by reading the drawing
 * commands of each picture instead of rendering it. MainColour and PatternKinds boil a picture
 * down to one value each, and a test passes when no two backs share that value.
 */
using Klondike.Runtime.Graphics;

namespace Klondike.Game.Tests.Art;

public class CardBackTests
{
    private static IReadOnlyList<Sprite> Backs => SharedArt.Art.CardBacks;

    [Fact]
    public void CardBacks_AreAtLeastFourCardSizedPictures()
    {
        Assert.True(Backs.Count >= 4, $"only {Backs.Count} card backs");
        Assert.All(Backs, back => Assert.Equal((100f, 140f), (back.PixelWidth, back.PixelHeight)));
        Assert.Equal(Backs.Count, Backs.Select(b => b.Name).Distinct().Count());
    }

    [Fact]
    public void CardBacks_DifferInMainColourAndPattern()
    {
        // A gradient counts by its top colour, and shapes other than rectangles and gradients
        // count as no area.
        Assert.Equal(Backs.Count, Backs.Select(MainColour).Distinct().Count());
        Assert.Equal(Backs.Count, Backs.Select(PatternKinds).Distinct().Count());
    }

    /// <summary>The colour covering the largest area of the picture, after the white card itself.</summary>
    private static Color MainColour(Sprite sprite) => sprite.Picture.Commands
        .Skip(1)
        .Select(c => c switch
        {
            FillRect f => (Color: f.Color, Area: f.Rect.Width * f.Rect.Height),
            VerticalGradient g => (Color: g.Top, Area: g.Rect.Width * g.Rect.Height),
            _ => (Color: Color.Clear, Area: 0f),
        })
        .MaxBy(x => x.Area).Color;

    /// <summary>
    /// Two rectangles and a gradient give "FillRectx2,VerticalGradientx1". Sorting by name makes
    /// drawing order irrelevant, and positions and colours are left out, so backs must differ in
    /// the kinds or numbers of their shapes.
    /// </summary>
    private static string PatternKinds(Sprite sprite) => string.Join(",",
        sprite.Picture.Commands.GroupBy(c => c.GetType().Name).OrderBy(g => g.Key).Select(g => $"{g.Key}x{g.Count()}"));
}
