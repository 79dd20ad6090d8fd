using System.Numerics;
using Klondike.Runtime;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.Input;
using Klondike.Runtime.Rendering;

namespace Klondike.Desktop.Tests.Running;

/// <summary>
/// A still scene with one of each kind of thing a frame can hold, at places the window tests look at.
/// All positions are virtual pixels of a 720 x 1280 screen.
/// </summary>
public sealed class RenderProbe : IGameApp
{
    public static readonly Color Felt = new(30, 90, 60);
    public static readonly Color Red = new(220, 30, 40);
    public static readonly Color Blue = new(20, 60, 230);
    public static readonly Color Yellow = new(250, 210, 20);
    public static readonly Color Ink = new(10, 10, 10);

    public static readonly RectF SolidBox = new(40, 40, 200, 100);
    public static readonly RectF SpriteBox = new(280, 40, 200, 100);
    public static readonly RectF HalfFilledBox = new(40, 180, 400, 100);
    public static readonly RectF TintedBox = new(480, 180, 200, 100);
    public static readonly RectF CardBox = new(40, 320, 200, 280);
    public static readonly RectF ShapesBox = new(280, 320, 400, 280);
    public static readonly RectF LatinBox = new(40, 640, 640, 100);
    public static readonly RectF[] GlyphBoxes = [new(40, 760, 200, 120), new(260, 760, 200, 120), new(480, 760, 200, 120)];

    /// <summary>A chequerboard of red and blue solids, more of them than one of raylib's batches holds.</summary>
    public static readonly RectF GridBox = new(40, 900, 640, 300);
    public const int GridColumns = 48;
    public const int GridRows = 24;

    /// <summary>Inside the shapes picture (400 x 280 picture pixels, drawn 1:1 in virtual pixels).</summary>
    public static readonly Vector2 CircleCentre = new(60, 60);
    public static readonly Vector2[] ClockwiseTriangle = [new(140, 20), new(240, 20), new(190, 110)];
    public static readonly Vector2[] AnticlockwiseTriangle = [new(260, 20), new(310, 110), new(360, 20)];
    public static readonly RectF GradientRect = new(20, 150, 360, 110);

    private readonly Sprite _blue = Flat("blue", Blue);
    private readonly Sprite _yellow = Flat("yellow", Yellow);
    private readonly Sprite _white = Flat("white", Color.White);
    private readonly Sprite _card = Card();
    private readonly Sprite _shapes = Shapes();
    private readonly FontAsset? _font = ProbeFont.Find();

    public int ScreenWidth => 720;
    public int ScreenHeight => 1280;

    /// <summary>The probe's screen keeps its size: the window letterboxes it.</summary>
    public void Resize(int width, int height)
    {
    }
    public bool IsAnimating => false;
    public double SecondsUntilDue => double.PositiveInfinity;
    public bool QuitRequested => false;

    /// <summary>A probe has no log: the window's facts go to the console, where a test reads them.</summary>
    public void LogInfo(string message) => Console.WriteLine(message);

    /// <summary>Printed when the window ends the game, whatever ended the window.</summary>
    public const string EndedLine = "probe ended";

    public void End() => Console.WriteLine(EndedLine);

    public void Step(double realDeltaSeconds, FrameInput input)
    {
    }

    public void Draw(DrawList list)
    {
        list.Add(new DrawItem(DrawItemKind.Solid, new RectF(0, 0, 720, 1280), Felt));
        list.Add(new DrawItem(DrawItemKind.Solid, SolidBox, Red));
        list.Add(new DrawItem(DrawItemKind.Sprite, SpriteBox, Color.White, _blue));
        list.Add(new DrawItem(DrawItemKind.Sprite, HalfFilledBox, Color.White, _yellow, FillAmount: 0.5f));
        list.Add(new DrawItem(DrawItemKind.Sprite, TintedBox, Color.White.WithAlpha(0.5f), _white));
        list.Add(new DrawItem(DrawItemKind.Sprite, CardBox, Color.White, _card));
        list.Add(new DrawItem(DrawItemKind.Sprite, ShapesBox, Color.White, _shapes));
        list.Add(new DrawItem(DrawItemKind.Text, LatinBox, Color.White, Text: "Klondike 123", Font: _font, FontSize: 48,
            Align: TextAlign.Left));
        string[] glyphs = ["新", "游", "新"];
        for (var i = 0; i < glyphs.Length; i++)
        {
            list.Add(new DrawItem(DrawItemKind.Text, GlyphBoxes[i], Color.White, Text: glyphs[i], Font: _font, FontSize: 80));
        }
        var (cellWidth, cellHeight) = (GridBox.Width / GridColumns, GridBox.Height / GridRows);
        for (var row = 0; row < GridRows; row++)
        {
            for (var column = 0; column < GridColumns; column++)
            {
                list.Add(new DrawItem(DrawItemKind.Solid, new RectF(GridBox.X + column * cellWidth, GridBox.Y + row * cellHeight,
                    cellWidth, cellHeight), GridColor(column, row)));
            }
        }
        // A panel parked off screen, as hidden screens are: it must neither show nor cost a texture.
        list.Add(new DrawItem(DrawItemKind.Sprite, new RectF(10000, 10000, 720, 1280), Color.White, _white));
    }

    public static Color GridColor(int column, int row) => (column + row) % 2 == 0 ? Red : Blue;

    private static Sprite Flat(string name, Color color) =>
        new(name, new Picture(100, 100).Add(new FillRect(new RectF(0, 0, 100, 100), color)));

    /// <summary>A 100 x 140 card: white, corners rounded by 10, a 4-pixel dark border inside its edge.</summary>
    private static Sprite Card() => new("card", new Picture(100, 140)
        .Add(new FillRect(new RectF(0, 0, 100, 140), Color.White, CornerRadius: 10))
        .Add(new StrokeRect(new RectF(0, 0, 100, 140), Ink, Thickness: 4, CornerRadius: 10)));

    private static Sprite Shapes() => new("shapes", new Picture(400, 280)
        .Add(new FillCircle(CircleCentre, 40, Red))
        .Add(new FillPolygon(ClockwiseTriangle, Yellow))
        .Add(new FillPolygon(AnticlockwiseTriangle, Yellow))
        .Add(new VerticalGradient(GradientRect, Color.Black, Color.White))
        .Add(new Line(new Vector2(20, 130), new Vector2(380, 130), 6, Blue)));
}
