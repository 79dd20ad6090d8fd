/*
 * Checks the 52 card faces by inspecting their drawing commands: size, rank text, ink colour and
 * suit shapes. A face's index is four times its rank plus its suit, both from zero, with suits 0
 * and 1 sharing the dark ink and suits 2 and 3 the red. The helpers turn commands into text so
 * that whole pictures, or just their shapes, can be compared as strings.
 */
using Klondike.Runtime.Graphics;

namespace Klondike.Game.Tests.Art;

public class CardFaceTests
{
    private static readonly string[] RankLabels = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

    private static IReadOnlyList<Sprite> Faces => SharedArt.Art.CardFaces;

    [Fact]
    public void CardFaces_AreFiftyTwoDistinctCardSizedPictures()
    {
        Assert.Equal(52, Faces.Count);
        Assert.All(Faces, face => Assert.Equal((100f, 140f), (face.PixelWidth, face.PixelHeight)));
        Assert.Equal(52, Faces.Select(f => f.Name).Distinct().Count());
        // Different names alone could hide the same picture used twice, so the drawn content is
        // compared too.
        Assert.Equal(52, Faces.Select(f => Fingerprint(f.Picture)).Distinct().Count());
    }

    [Theory]
    [InlineData(0, "A", 0)]
    [InlineData(3, "A", 1)]
    [InlineData(5, "2", 0)]
    [InlineData(7, "2", 1)]
    [InlineData(37, "10", 0)]
    [InlineData(38, "10", 1)]
    [InlineData(41, "J", 0)]
    [InlineData(46, "Q", 1)]
    [InlineData(48, "K", 0)]
    [InlineData(51, "K", 1)]
    public void CardFace_ShowsItsRankInTheTopLeftCornerInItsColourGroupsInk(int value, string rank, int colourGroup)
    {
        var texts = Texts(Faces[value]);

        // Pictures are 100 by 140 with the origin at the top left, so these bounds mean the left
        // half, near the top edge.
        Assert.Contains(texts, t => t.Text == rank && t.Position.X < 50f && t.Position.Y < 40f);
        Assert.All(texts, t => Assert.Equal(rank, t.Text));
        // All text on a face must share one ink, or Single fails before the colour is judged.
        var ink = Assert.Single(texts.Select(t => t.Color).Distinct());
        Assert.Equal(colourGroup == 1, IsRed(ink));
        Assert.Equal(colourGroup == 0, IsDark(ink));
    }

    [Fact]
    public void CardFaces_ShareOneInkPerColourGroup()
    {
        // The inner Single throws if the thirteen ranks of a suit use more than one ink, so each
        // suit yields exactly one colour to compare.
        var inkBySuit = Enumerable.Range(0, 4)
            .Select(suit => Enumerable.Range(0, 13).Select(rank => Texts(Faces[rank * 4 + suit])[0].Color).Distinct().Single())
            .ToArray();

        Assert.Equal(inkBySuit[0], inkBySuit[1]);
        Assert.Equal(inkBySuit[2], inkBySuit[3]);
        Assert.NotEqual(inkBySuit[0], inkBySuit[2]);
    }

    [Fact]
    public void CardFaces_OfOneRankDifferBySuitMark()
    {
        // Same rank, same colour group: only the suit's shape tells the two apart.
        for (var rank = 0; rank < 13; rank++)
        {
            // Suits are paired within their ink, so a difference found here can't come from the
            // red and dark inks.
            Assert.NotEqual(Shapes(Faces[rank * 4]), Shapes(Faces[rank * 4 + 1]));
            Assert.NotEqual(Shapes(Faces[rank * 4 + 2]), Shapes(Faces[rank * 4 + 3]));
        }
    }

    private static List<TextRun> Texts(Sprite face) => face.Picture.Commands.OfType<TextRun>().ToList();

    /// <summary>
    /// Text is left out, since the rank is the same on both faces and only the drawn marks are of
    /// interest.
    /// </summary>
    private static string Shapes(Sprite face) =>
        string.Join(";", face.Picture.Commands.Where(c => c is FillPolygon or FillCircle).Select(Describe));

    private static string Fingerprint(Picture picture) => string.Join(";", picture.Commands.Select(Describe));

    /// <summary>
    /// A polygon's points are written out one by one, so that two outlines of the same colour still
    /// give different strings.
    /// </summary>
    private static string Describe(PictureCommand command) => command switch
    {
        FillPolygon p => $"poly[{string.Join(",", p.Points)}]{p.Color}",
        _ => command.ToString(),
    };

    /// <summary>
    /// Red needs R above 150 and dark needs it below 80, so no ink can pass as both.
    /// </summary>
    private static bool IsRed(Color c) => c.R > 150 && c.G < 90 && c.B < 110;

    private static bool IsDark(Color c) => c.R < 80 && c.G < 80 && c.B < 80;
}
