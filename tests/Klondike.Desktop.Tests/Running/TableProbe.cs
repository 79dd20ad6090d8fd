/*
 * Draws a made-up card table whose picture depends on nothing but the number of steps taken. The
 * constructor builds the sprites once; Step counts a frame, and Draw lists the items for that
 * count from back to front: felt, outlines, piles, the moving card, buttons, the top bar and, at
 * times, the popup. Draw changes no field, so drawing twice between two steps gives the same list.
 * Positions are in the fixed 720 by 1280 units of the screen.
 */
using System.Numerics;
using Klondike.Runtime;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.Input;
using Klondike.Runtime.Rendering;

namespace Klondike.Desktop.Tests.Running;

/// <summary>
/// A table as busy as the game's: a felt background, 52 cards with corner texts and suit marks, pile
/// outlines, buttons and labels; one card keeps circling the table, so the window draws every frame, and
/// for ten frames of every thirty a popup dims the table (a change of the whole window, coming and going).
/// It moves by frames, not by time, so that two runs of the same length end on the same picture.
/// The window benchmarks measure drawing on it.
/// </summary>
public sealed class TableProbe : IGameApp
{
    private const float CardWidth = 90;
    private const float CardHeight = 126;
    private static readonly string[] Ranks = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];
    private static readonly string[] Suits = ["♠", "♣", "♥", "♦"];

    /// <summary>
    /// Set before the constructor body runs, which matters because Face puts this font into the
    /// card pictures. It may be null, and is then passed on as null.
    /// </summary>
    private readonly FontAsset? _font = ProbeFont.Find(ProbeFont.Characters + "AJQK♠♣♥♦:");
    private readonly Sprite _felt;
    private readonly Sprite _outline;
    private readonly Sprite _button;
    private readonly Sprite[] _faces;
    private readonly Sprite _back;
    private readonly Sprite _popup;
    /// <summary>
    /// The only field that changes after construction; the circling card, the clock and the popup
    /// are all worked out from it.
    /// </summary>
    private int _steps;

    public TableProbe()
    {
        _felt = new Sprite("felt", new Picture(720, 1280)
            .Add(new VerticalGradient(new RectF(0, 0, 720, 1280), new Color(24, 110, 64), new Color(10, 60, 34))));
        _outline = new Sprite("outline", new Picture(100, 140)
            .Add(new StrokeRect(new RectF(0, 0, 100, 140), Color.White.WithAlpha(0.35f), 3, 10)));
        _button = new Sprite("button", new Picture(160, 64)
            .Add(new FillRect(new RectF(0, 0, 160, 64), new Color(240, 180, 40), 32))
            .Add(new StrokeRect(new RectF(0, 0, 160, 64), new Color(160, 110, 10), 3, 32)));
        // ToArray builds the 52 faces here and now, so that Draw reuses the same sprites each
        // frame instead of making new ones.
        _faces = Enumerable.Range(0, 52).Select(Face).ToArray();
        // The first rectangle is a shadow: the same size as the panel but 8 units lower, so that
        // only its lower edge shows.
        _popup = new Sprite("popup", new Picture(480, 360)
            .Add(new FillRect(new RectF(6, 14, 468, 340), new Color(0, 0, 0, 70), 30))
            .Add(new FillRect(new RectF(6, 6, 468, 340), new Color(250, 246, 236), 30))
            .Add(new StrokeRect(new RectF(9, 9, 462, 334), new Color(200, 170, 120, 180), 3, 27)));
        _back = new Sprite("back", new Picture(100, 140)
            .Add(new FillRect(new RectF(0, 0, 100, 140), new Color(40, 70, 160), 10))
            .Add(new StrokeRect(new RectF(6, 6, 88, 128), Color.White.WithAlpha(0.6f), 2, 6))
            .Add(new FillCircle(new Vector2(50, 70), 26, new Color(70, 110, 210))));
    }

    public int ScreenWidth => 720;
    public int ScreenHeight => 1280;

    /// <summary>The probe's screen keeps its size: the window letterboxes it.</summary>
    public void Resize(int width, int height)
    {
    }
    public bool IsAnimating => true;
    public double SecondsUntilDue => 0;
    public bool QuitRequested => false;

    /// <summary>A probe has no log: the window's facts go to the console, where a test reads them.</summary>
    public void LogInfo(string message) => Console.WriteLine(message);

    /// <summary>
    /// Elapsed time and input are ignored on purpose: using either would make the last picture
    /// differ between runs of equal length.
    /// </summary>
    public void Step(double realDeltaSeconds, FrameInput input) => _steps++;

    public void Draw(DrawList list)
    {
        list.Add(new DrawItem(DrawItemKind.Sprite, new RectF(0, 0, 720, 1280), Color.White, _felt));
        for (var pile = 0; pile < 7; pile++)
        {
            list.Add(Card(_outline, Column(pile), 220));
            list.Add(Card(_outline, Column(pile), 60));
        }
        // Runs on through both loops below, so that piles, stack and moving card add up to 28 + 23
        // + 1 = 52 cards.
        var card = 0;
        for (var pile = 0; pile < 7; pile++)
        {
            for (var row = 0; row <= pile; row++, card++)
            {
                // Only the last card of a pile shows its face, so the faces used here are 0, 2, 5,
                // 9, 14, 20 and 27. Rows overlap, 32 units apart.
                list.Add(Card(row < pile ? _back : _faces[card], Column(pile), 220 + row * 32));
            }
        }
        // Cards 28 to 50 lie exactly on top of one another; they add drawing work, not anything
        // new to see. Card 51 is left for the circle.
        for (; card < 51; card++)
        {
            list.Add(Card(_back, Column(6), 60));
        }
        // In radians, so a full circle takes about 377 steps (2π × 60).
        var angle = _steps / 60f;
        var around = new Vector2(360 + 220 * MathF.Cos(angle), 800 + 220 * MathF.Sin(angle));
        list.Add(Card(_faces[51], around.X - CardWidth / 2, around.Y - CardHeight / 2));
        for (var i = 0; i < 4; i++)
        {
            var at = new RectF(20 + i * 175, 1180, 160, 64);
            list.Add(new DrawItem(DrawItemKind.Sprite, at, Color.White, _button));
            list.Add(new DrawItem(DrawItemKind.Text, at, Color.Black, Text: i % 2 == 0 ? "新游戏" : "Undo", Font: _font, FontSize: 28));
        }
        list.Add(new DrawItem(DrawItemKind.Solid, new RectF(0, 0, 720, 44), new Color(0, 0, 0, 90)));
        // Whole-number division: the text changes once in 60 steps, and 125 steps read 00:02.
        var clock = TimeSpan.FromSeconds(_steps / 60);
        list.Add(new DrawItem(DrawItemKind.Text, new RectF(20, 0, 300, 44), Color.White,
            Text: $"Time {clock.Minutes:00}:{clock.Seconds:00}", Font: _font, FontSize: 26, Align: TextAlign.Left));
        list.Add(new DrawItem(DrawItemKind.Text, new RectF(400, 0, 300, 44), Color.White,
            Text: "Moves 42", Font: _font, FontSize: 26, Align: TextAlign.Right));
        // Steps 10 to 19 of each 30. The dimming rectangle must come after the table and before
        // the popup, or it would miss the one or darken the other.
        if (_steps % 30 is >= 10 and < 20)
        {
            list.Add(new DrawItem(DrawItemKind.Solid, new RectF(0, 0, 720, 1280), new Color(0, 0, 0, 120)));
            list.Add(new DrawItem(DrawItemKind.Sprite, new RectF(120, 460, 480, 360), Color.White, _popup));
            list.Add(new DrawItem(DrawItemKind.Text, new RectF(140, 500, 440, 60), Ink, Text: "You win!", Font: _font, FontSize: 40));
        }
    }

    private static readonly Color Ink = new(40, 30, 20);

    /// <summary>
    /// Spreads seven columns between margins of 10: pile 0 starts at 10, pile 6 at 620, and its
    /// card ends at 710.
    /// </summary>
    private static float Column(int pile) => 10 + pile * (720 - 20 - CardWidth) / 6f;

    /// <summary>
    /// Pictures of 100 by 140 are shown at 90 by 126, nine tenths both ways, so they keep their
    /// shape.
    /// </summary>
    private static DrawItem Card(Sprite sprite, float x, float y) =>
        new(DrawItemKind.Sprite, new RectF(x, y, CardWidth, CardHeight), Color.White, sprite);

    private Sprite Face(int value)
    {
        // Values run through the four suits within a rank, black suits first: 0 is the ace of
        // spades, and 51 gives rank 12 and suit 3, the red king of diamonds.
        var colour = value % 4 < 2 ? new Color(20, 20, 24) : new Color(200, 30, 40);
        var rank = Ranks[value / 4];
        var suit = Suits[value % 4];
        var picture = new Picture(100, 140, _font)
            .Add(new FillRect(new RectF(0, 0, 100, 140), Color.White, 10))
            .Add(new StrokeRect(new RectF(0, 0, 100, 140), new Color(180, 180, 190), 1.5f, 10))
            .Add(new TextRun(rank, new Vector2(8, 6), 26, colour, TextAnchor.TopLeft))
            .Add(new TextRun(suit, new Vector2(9, 34), 20, colour, TextAnchor.TopLeft))
            .Add(new TextRun(suit, new Vector2(50, 84), 56, colour))
            .Add(new TextRun(rank, new Vector2(92, 134), 26, colour, TextAnchor.BottomRight));
        return new Sprite($"card{value}", picture);
    }
}
