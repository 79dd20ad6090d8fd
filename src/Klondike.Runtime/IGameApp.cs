using Klondike.Runtime.Input;
using Klondike.Runtime.Rendering;

namespace Klondike.Runtime;

/// <summary>
/// What a window needs from the game: the virtual screen size (which the window may change), one step per frame and the frame's
/// paint order. The window never changes game state while drawing.
/// </summary>
public interface IGameApp
{
    int ScreenWidth { get; }
    int ScreenHeight { get; }

    /// <summary>Gives the virtual screen a new size, for a window whose shape changed.</summary>
    void Resize(int width, int height);

    /// <summary>Runs one frame: input, timers, routines, tweens and every component's frame step.</summary>
    void Step(double realDeltaSeconds, FrameInput input);

    /// <summary>Fills <paramref name="list"/> with what the frame shows, back to front.</summary>
    void Draw(DrawList list);

    /// <summary>Something moves or counts down, so the window should keep drawing at full rate.</summary>
    bool IsAnimating { get; }

    /// <summary>
    /// Real seconds from the last step until the game next has work of its own (a timer, a routine, a
    /// count-down), if no input comes: 0 when the very next frame has work, infinity when only input can
    /// change anything. A window may sleep that long.
    /// </summary>
    double SecondsUntilDue { get; }

    /// <summary>The game asked to end the process.</summary>
    bool QuitRequested { get; }

    /// <summary>The title the game wants on its window, in its display language; null keeps the window's.</summary>
    string? Title => null;

    /// <summary>
    /// Writes one of the window's own facts (how soon it showed, a missing audio device) to the game's log as
    /// information: kept in the log file, shown on the console only when the player asked for every line.
    /// </summary>
    void LogInfo(string message);

    /// <summary>The window is closing, for whatever reason: the game's last chance to keep what it must.</summary>
    void End()
    {
    }
}
