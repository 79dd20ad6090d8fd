/*
 * Checks the render probe's screenshot against the colours and boxes that RenderProbe declares.
 * The tests share one fixture, so the probe runs once and they only read its picture. Places are
 * given in virtual pixels and go through At, which maps them into the window with the fixture's
 * letterbox; the bar test also reads window pixels directly. Solid fills are mostly compared
 * exactly, while blended, scaled or edge colours go through Near with a tolerance.
 */
using System.Numerics;
using Klondike.Desktop.Rendering;
using Klondike.Desktop.Window;
using Klondike.Runtime.Graphics;

namespace Klondike.Desktop.Tests.Running;

/// <summary>What the window painted for the render probe, pixel by pixel at known places.</summary>
public class RendererWindowTests : IClassFixture<RenderedProbe>
{
    private readonly RenderedProbe _probe;

    public RendererWindowTests(RenderedProbe probe)
    {
        _probe = probe;
    }

    /// <summary>
    /// The exit code is asserted first, so a failed run reports the child's own output rather than
    /// just a missing picture.
    /// </summary>
    private PngImage Image
    {
        get
        {
            Assert.True(_probe.Outcome is { ExitCode: 0 }, _probe.Outcome?.ToString());
            return Assert.IsType<PngImage>(_probe.Image);
        }
    }

    /// <summary>The window pixel under a virtual point.</summary>
    private (byte R, byte G, byte B) At(float x, float y)
    {
        // An empty rectangle carries the point through the mapping, and the casts drop fractions.
        // The centre of SolidBox, (140, 90), becomes window pixel (70, 125).
        var window = _probe.Letterbox.ToWindow(new RectF(x, y, 0, 0));
        var (r, g, b, _) = Image[(int)window.X, (int)window.Y];
        return (r, g, b);
    }

    private static (byte, byte, byte) Rgb(Color c) => (c.R, c.G, c.B);

    /// <summary>
    /// The tolerance applies to each channel separately and is inclusive.
    /// </summary>
    private static void Near((byte R, byte G, byte B) expected, (byte R, byte G, byte B) actual, int tolerance = 3) =>
        Assert.True(Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance
            && Math.Abs(expected.B - actual.B) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>Raylib flushes a full batch and goes on: the window's smaller batch loses no quad past the first batchful.</summary>
    [WindowFact]
    public void Window_PaintsEveryOneOfMoreSolidsThanOneBatchHolds()
    {
        // The grid has 48 x 24 = 1152 quads; if a batch could hold them all, the test would prove
        // nothing about flushing.
        Assert.True(RenderProbe.GridColumns * RenderProbe.GridRows > DrawBatch.Quads);
        var box = RenderProbe.GridBox;
        var (cellWidth, cellHeight) = (box.Width / RenderProbe.GridColumns, box.Height / RenderProbe.GridRows);
        for (var row = 0; row < RenderProbe.GridRows; row += 3)
        {
            foreach (var column in new[] { 0, 17, 30, RenderProbe.GridColumns - 1 })
            {
                // A cell is only about 6.7 x 6.3 window pixels, so its centre is sampled to stay
                // clear of the neighbours' colours.
                var centre = (X: box.X + (column + 0.5f) * cellWidth, Y: box.Y + (row + 0.5f) * cellHeight);
                Assert.Equal(Rgb(RenderProbe.GridColor(column, row)), At(centre.X, centre.Y));
            }
        }
        // Stepping by three ends at row 21, so the last quad drawn, in row 23, needs its own
        // check.
        var last = (X: box.Right - cellWidth / 2, Y: box.Bottom - cellHeight / 2);
        Assert.Equal(Rgb(RenderProbe.GridColor(RenderProbe.GridColumns - 1, RenderProbe.GridRows - 1)), At(last.X, last.Y));
    }

    [WindowFact]
    public void Window_FillsTheBarsAroundThePortraitScreen()
    {
        Assert.Equal((RenderedProbe.WindowWidth, RenderedProbe.WindowHeight), (Image.Width, Image.Height));
        var bar = (DrawListRenderer.BarColor.R, DrawListRenderer.BarColor.G, DrawListRenderer.BarColor.B);
        // The bars cover rows 0 to 79 and 720 to 799, so (350, 79) is on the last row of the upper
        // one.
        foreach (var (x, y) in new[] { (5, 5), (180, 40), (350, 79), (180, 790) })
        {
            var (r, g, b, _) = Image[x, y];
            Assert.Equal(bar, (r, g, b));
        }
        // This lands on window pixel (350, 715), just above the lower bar, and shows that the
        // screen reaches down to there.
        Near(Rgb(RenderProbe.Felt), At(700, 1270));
    }

    [WindowFact]
    public void Window_PaintsSolidsAndSpritesInTheirColours()
    {
        Assert.Equal(Rgb(RenderProbe.Red), At(RenderProbe.SolidBox.Center.X, RenderProbe.SolidBox.Center.Y));
        Near(Rgb(RenderProbe.Blue), At(RenderProbe.SpriteBox.Center.X, RenderProbe.SpriteBox.Center.Y));
    }

    [WindowFact]
    public void Window_FillAmountShowsOnlyTheLeftPart()
    {
        var box = RenderProbe.HalfFilledBox;

        // The fill is 0.5, so the samples at 45% and 55% pin its edge closely, and the outer two
        // show that both sides are even.
        Near(Rgb(RenderProbe.Yellow), At(box.X + box.Width * 0.25f, box.Center.Y));
        Near(Rgb(RenderProbe.Yellow), At(box.X + box.Width * 0.45f, box.Center.Y));
        Near(Rgb(RenderProbe.Felt), At(box.X + box.Width * 0.55f, box.Center.Y));
        Near(Rgb(RenderProbe.Felt), At(box.X + box.Width * 0.75f, box.Center.Y));
    }

    [WindowFact]
    public void Window_TintAlphaBlendsOverWhatLiesBelow()
    {
        var felt = RenderProbe.Felt;
        // White at half alpha is the average of 255 and each felt channel: (30, 90, 60) gives
        // (142, 172, 157).
        var half = ((byte)((255 + felt.R) / 2), (byte)((255 + felt.G) / 2), (byte)((255 + felt.B) / 2));

        Near(half, At(RenderProbe.TintedBox.Center.X, RenderProbe.TintedBox.Center.Y), tolerance: 4);
    }

    [WindowFact]
    public void Window_RoundsCornersAndStrokesInsideTheEdge()
    {
        // The card's picture is 100 x 140 shown over 200 x 280 virtual pixels: two virtual pixels a picture pixel.
        var card = RenderProbe.CardBox;

        Near(Rgb(Color.White), At(card.Center.X, card.Center.Y));
        // The corner radius of 10 picture pixels is 20 virtual ones, so this point lies outside
        // the curve and the table shows through.
        Near(Rgb(RenderProbe.Felt), At(card.X + 1, card.Y + 1));
        // The border is 8 virtual pixels wide and lies inside the edge: 3 in from the left and 4
        // in from the right hit it, while 14 in is past it.
        Near(Rgb(RenderProbe.Ink), At(card.X + 3, card.Center.Y), tolerance: 12);
        Near(Rgb(RenderProbe.Ink), At(card.Right - 4, card.Center.Y), tolerance: 12);
        Near(Rgb(Color.White), At(card.X + 14, card.Center.Y));
        Near(Rgb(RenderProbe.Ink), At(card.Center.X, card.Y + 3), tolerance: 12);
    }

    [WindowFact]
    public void Window_FillsCirclesPolygonsOfEitherWindingGradientsAndLines()
    {
        Vector2 Shape(Vector2 p) => new(RenderProbe.ShapesBox.X + p.X, RenderProbe.ShapesBox.Y + p.Y);
        // A triangle's centroid is inside it whichever way its corners run; these two are at (190,
        // 50) and (310, 50) in the picture.
        Vector2 Centroid(Vector2[] t) => Shape((t[0] + t[1] + t[2]) / 3f);
        var circle = Shape(RenderProbe.CircleCentre);
        var clockwise = Centroid(RenderProbe.ClockwiseTriangle);
        var anticlockwise = Centroid(RenderProbe.AnticlockwiseTriangle);
        var gradient = RenderProbe.GradientRect;
        var top = Shape(new Vector2(gradient.Center.X, gradient.Y + 2));
        var middle = Shape(gradient.Center);
        var bottom = Shape(new Vector2(gradient.Center.X, gradient.Bottom - 2));

        Near(Rgb(RenderProbe.Red), At(circle.X, circle.Y));
        // The radius is 40, so 45 to the right is just outside the circle and still short of the
        // first triangle.
        Near(Rgb(RenderProbe.Felt), At(circle.X + 45, circle.Y));
        Near(Rgb(RenderProbe.Yellow), At(clockwise.X, clockwise.Y));
        Near(Rgb(RenderProbe.Yellow), At(anticlockwise.X, anticlockwise.Y));
        Assert.True(At(top.X, top.Y).R < 20, "the gradient starts black");
        // Halfway from black to white is about 127; the wide range leaves room for rounding and
        // scaling.
        Assert.InRange(At(middle.X, middle.Y).R, (byte)100, (byte)155);
        Assert.True(At(bottom.X, bottom.Y).R > 235, "the gradient ends white");
        var line = Shape(new Vector2(200, 130));
        Near(Rgb(RenderProbe.Blue), At(line.X, line.Y), tolerance: 10);
    }

    [WindowFact]
    public void Window_DrawsTextInsideItsBox()
    {
        var box = RenderProbe.LatinBox;
        var window = _probe.Letterbox.ToWindow(box);
        var bright = 0;
        for (var y = (int)window.Y; y < (int)window.Bottom; y++)
        {
            for (var x = (int)window.X; x < (int)window.Right; x++)
            {
                // The felt's red is only 30, so a red above 200 can come only from the white text.
                bright += Image[x, y].R > 200 ? 1 : 0;
            }
        }

        // The box is 320 x 50 window pixels. The lower bound proves that text was drawn, and the
        // upper one, a third of the area, rules out a box filled solid.
        Assert.InRange(bright, 50, (int)(window.Width * window.Height / 3));
    }

    [WindowFact]
    public void Window_DrawsChineseGlyphsFromTheGameFont()
    {
        Assert.True(ProbeFont.Find() is not null, "The game's font file is missing from src/Klondike.Game/Assets/Fonts.");
        // The boxes are equal in size and start on whole window pixels (x 20, 130 and 240), so the
        // same glyph should fall on the same pixels in each.
        var boxes = RenderProbe.GlyphBoxes.Select(b => _probe.Letterbox.ToWindow(b)).ToArray();
        // Turns a box into one string, row by row, with # for a bright pixel, so that comparing
        // strings compares shapes.
        string Pattern(RectF box)
        {
            var bits = new System.Text.StringBuilder();
            for (var y = 0; y < (int)box.Height; y++)
            {
                for (var x = 0; x < (int)box.Width; x++)
                {
                    bits.Append(Image[(int)box.X + x, (int)box.Y + y].R > 128 ? '#' : '.');
                }
            }
            return bits.ToString();
        }

        var same = Pattern(boxes[0]);
        // Without this, two blank boxes would pass as equal. The first and third hold the same
        // character and the second another, so one placeholder drawn for all three would fail the
        // last check.
        Assert.Contains('#', same);
        Assert.Equal(same, Pattern(boxes[2]));
        Assert.NotEqual(same, Pattern(boxes[1]));
    }
}
