/*
 * Checks how InputReader turns the window events gathered since the last read into a list of frame
 * inputs for the game. Several events may need several frames, so that a press and its release are
 * not merged into one. Tests feed events through Frames, which writes each resulting frame as a
 * short string, and compare the strings. A reader keeps the pointer's place and the held button
 * between reads, so tests about longer gestures use one reader throughout.
 */
using System.Numerics;
using Klondike.Desktop.Input;
using Klondike.Desktop.Window;
using Klondike.Runtime.Input;
using RayKey = Raylib_cs.KeyboardKey;

namespace Klondike.Desktop.Tests.Input;

public class InputReaderTests
{
    /// <summary>A window of the virtual screen's size, so window pixels are virtual pixels.</summary>
    private static readonly Letterbox Plain = Letterbox.Fit(720, 1280, 720, 1280);

    private static WindowEvent Move(float x, float y) => new(WindowEventKind.PointerMoved, new Vector2(x, y));
    private static WindowEvent Down(float x, float y) => new(WindowEventKind.ButtonDown, new Vector2(x, y));
    private static WindowEvent Up(float x, float y) => new(WindowEventKind.ButtonUp, new Vector2(x, y));
    /// <summary>
    /// The control state travels with the key event itself, so a test must pass it explicitly; an
    /// earlier LeftControl event does not set it here.
    /// </summary>
    private static WindowEvent KeyDown(RayKey key, bool control = false) => new(WindowEventKind.KeyDown, Vector2.Zero, (int)key, control);
    private static WindowEvent KeyUp(RayKey key) => new(WindowEventKind.KeyUp, Vector2.Zero, (int)key);

    /// <summary>Each frame input as "P(x,y)" pressed, "R(x,y)" released, else "(x,y)"; then "H" held, keys, "^" control.</summary>
    private static List<string> Frames(InputReader reader, params WindowEvent[] events) =>
        reader.Read(events, Plain).Select(Describe).ToList();

    private static string Describe(FrameInput f)
    {
        var at = $"({f.PointerPosition.X:0},{f.PointerPosition.Y:0})";
        var parts = new List<string>();
        if (f.PointerPressed)
        {
            parts.Add("P" + at);
        }
        if (f.PointerReleased)
        {
            parts.Add("R" + at);
        }
        if (parts.Count == 0)
        {
            parts.Add(at);
        }
        if (f.PointerHeld)
        {
            parts.Add("H");
        }
        // Sorted so that the text does not depend on the order in which the keys are stored.
        parts.AddRange(f.KeysPressed.Order().Select(k => k.ToString()));
        if (f.Control)
        {
            parts.Add("^");
        }
        return string.Join(' ', parts);
    }

    [Fact]
    public void Read_AClickBetweenTwoFramesIsAPressThenARelease()
    {
        // Press and release get a frame each, and the button counts as held in the first but not
        // in the second.
        var frames = Frames(new InputReader(), Move(10, 20), Down(10, 20), Up(10, 20));

        Assert.Equal(["P(10,20) H", "R(10,20)"], frames);
    }

    [Fact]
    public void Read_ADoubleClickBetweenTwoFramesStaysTwoClicks()
    {
        var frames = Frames(new InputReader(), Down(5, 5), Up(5, 5), Down(5, 5), Up(6, 5));

        Assert.Equal(["P(5,5) H", "R(5,5)", "P(5,5) H", "R(6,5)"], frames);
    }

    [Fact]
    public void Read_APressHeldOverFramesDragsAndEndsWhereReleased()
    {
        var reader = new InputReader();

        // The move after the press needs its own frame, since the press must be reported at
        // (100,100), where it happened.
        var first = Frames(reader, Down(100, 100), Move(120, 130));
        var second = Frames(reader, Move(150, 160));
        var third = Frames(reader, Move(170, 170), Up(180, 175), Move(300, 300));

        Assert.Equal(["P(100,100) H", "(120,130) H"], first);
        Assert.Equal(["(150,160) H"], second);
        // The move to (170,170) leaves no frame of its own because the release follows it; the
        // move after the release must not shift the release point, so it gets a second frame.
        Assert.Equal(["R(180,175)", "(300,300)"], third);
    }

    [Fact]
    public void Read_NothingHappenedIsOneQuietFrameWhereThePointerLastWas()
    {
        var reader = new InputReader();
        Frames(reader, Move(40, 50));

        // Even with no events a read yields one frame, and the pointer stays where the previous
        // read left it.
        Assert.Equal(["(40,50)"], Frames(reader));
    }

    [Fact]
    public void Read_EachGameKeyHasItsFrameWithTheControlKeyAsItWasThen()
    {
        var reader = new InputReader();

        // LeftControl and Q must add no key to any frame, and the last H comes after control went
        // up, so it carries no "^".
        var frames = Frames(reader, KeyDown(RayKey.H), KeyDown(RayKey.LeftControl), KeyDown(RayKey.Z, control: true),
            KeyUp(RayKey.LeftControl), KeyDown(RayKey.Q), KeyDown(RayKey.H));

        // Cuts the position off each text and drops frames with nothing left: "(0,0) Z ^" becomes
        // "Z ^", while "(0,0)" vanishes.
        Assert.Equal(["H", "Z ^", "H"], frames.Select(f => f[(f.IndexOf(')') + 1)..].Trim()).Where(f => f.Length > 0));
        Assert.False(reader.FullscreenToggleRequested);
    }

    [Fact]
    public void Read_WindowMattersAreReportedBesideTheFrames()
    {
        var reader = new InputReader();

        var frames = Frames(reader, KeyDown(RayKey.F11), new WindowEvent(WindowEventKind.Exposed, Vector2.Zero));

        Assert.Single(frames);
        Assert.True(reader.FullscreenToggleRequested);
        Assert.True(reader.Exposed);
        // A read without such events must clear both flags, or one F11 press would keep asking for
        // a toggle.
        Frames(reader);
        Assert.False(reader.FullscreenToggleRequested || reader.Exposed);
    }

    [Fact]
    public void Read_PlacesAreInVirtualPixels()
    {
        // The window is half the virtual size on both axes, so there are no bars and places
        // double: (90,160) becomes (180,320).
        var halfSize = Letterbox.Fit(360, 640, 720, 1280);

        var frame = new InputReader().Read([Down(90, 160)], halfSize)[0];

        Assert.Equal(new Vector2(180, 320), frame.PointerPosition);
    }
}
