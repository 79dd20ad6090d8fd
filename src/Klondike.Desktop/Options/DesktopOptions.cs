using Klondike.Game;

namespace Klondike.Desktop.Options;

/// <summary>Everything the command line sets: the game's own launch options and the window's.</summary>
public sealed record DesktopOptions
{
    public GameLaunchOptions Game { get; init; } = new();

    /// <summary>Run this many frames, then exit; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>With <see cref="Frames"/>: where the last frame is saved as a PNG.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The window's initial client size; null fits it to the display.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>Logs the CPU time of every drawn frame and a summary at exit.</summary>
    public bool FrameStats { get; init; }

    /// <summary>Repaints the whole window every frame even when nothing changed, so that drawing can be measured.</summary>
    public bool RedrawAlways { get; init; }

    /// <summary>Paints every item whole, also where the items above it hide it, so that the picture can be compared.</summary>
    public bool PaintCovered { get; init; }

    /// <summary>Draw the game's icon to this PNG and exit, without running the game.</summary>
    public string? ExportIconPath { get; init; }
}
