using Klondike.Desktop.Window;

namespace Klondike.Desktop.Tests.Running;

/// <summary>The render probe run once in a 360 x 800 window, its last frame read back.</summary>
public sealed class RenderedProbe : IDisposable
{
    public const int WindowWidth = 360;
    public const int WindowHeight = 800;

    private readonly string _folder = Directory.CreateTempSubdirectory("klondike-probe-").FullName;

    public RenderedProbe()
    {
        if (!DisplayRun.Possible)
        {
            return;
        }
        var shot = Path.Combine(_folder, "probe.png");
        Outcome = DisplayRun.Assembly(RepositoryPaths.ProbeAssembly,
            "render", "--frames", "5", "--screenshot", shot, "--window", $"{WindowWidth}x{WindowHeight}", "--data-dir", _folder);
        if (File.Exists(shot))
        {
            Image = PngImage.Read(shot);
        }
    }

    public ProcessOutcome? Outcome { get; }

    public PngImage? Image { get; }

    public Letterbox Letterbox { get; } = Letterbox.Fit(WindowWidth, WindowHeight, 720, 1280);

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
