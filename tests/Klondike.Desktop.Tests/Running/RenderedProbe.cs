/*
 * Runs the render probe as a child process while the fixture is being built, then keeps its
 * outcome, screenshot and letterbox for the tests to share.
 */
using Klondike.Desktop.Window;

namespace Klondike.Desktop.Tests.Running;

/// <summary>The render probe run once in a 360 x 800 window, its last frame read back.</summary>
public sealed class RenderedProbe : IDisposable
{
    public const int WindowWidth = 360;
    public const int WindowHeight = 800;

    private readonly TempFolder _folder = new("klondike-probe-");

    public RenderedProbe()
    {
        // Outcome and Image stay null here; the window tests are skipped under the same condition.
        if (!DisplayRun.Possible)
        {
            return;
        }
        var shot = _folder["probe.png"];
        Outcome = DisplayRun.Assembly(RepositoryPaths.ProbeAssembly,
            "render", "--frames", "5", "--screenshot", shot, "--window", $"{WindowWidth}x{WindowHeight}", "--data-dir", _folder.Path);
        if (File.Exists(shot))
        {
            Image = PngImage.Read(shot);
        }
    }

    public ProcessOutcome? Outcome { get; }

    public PngImage? Image { get; }

    /// <summary>
    /// Works out at scale 0.5, with bars 80 pixels high above and below.
    /// </summary>
    public Letterbox Letterbox { get; } = Letterbox.Fit(WindowWidth, WindowHeight, 720, 1280);

    public void Dispose() => _folder.Dispose();
}
