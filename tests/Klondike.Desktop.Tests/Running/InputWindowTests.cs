using System.Globalization;

namespace Klondike.Desktop.Tests.Running;

/// <summary>A real window driven by xdotool: what the game side receives.</summary>
public class InputWindowTests
{
    [DriverFact]
    public void Window_DeliversPointerAndKeysInVirtualPixelsAndKeepsEscapeForTheGame()
    {
        using var folder = new TempFolder("klondike-input-");
        var outcome = DisplayRun.Assembly(RepositoryPaths.ProbeAssembly,
            "input", "--frames", "3000", "--window", "360x800", "--data-dir", folder.Path);

        Assert.True(outcome.ExitCode == 0, outcome.ToString());
        var lines = outcome.Output.Split('\n', StringSplitOptions.TrimEntries);
        AssertPoint(lines, "pressed", InputProbe.PressAt.X, InputProbe.PressAt.Y);
        AssertPoint(lines, "released", InputProbe.ReleaseAt.X, InputProbe.ReleaseAt.Y);
        Assert.Contains("key Escape", lines);
        Assert.Contains("key H", lines);
        Assert.Contains("key Z control", lines);
        // F11 made the window cover its monitor.
        var monitor = Assert.Single(lines, l => l.StartsWith("monitor ", StringComparison.Ordinal));
        Assert.Contains("window " + monitor["monitor ".Length..], lines);
    }

    /// <summary>
    /// xdotool's plain clicks press and release with nothing between, far within one frame: every one
    /// counts, at rest (the window asleep until input) and while animating, and a double click is two.
    /// </summary>
    [DriverFact]
    public void Window_CountsEveryPlainClickAtRestAndWhileAnimating()
    {
        using var folder = new TempFolder("klondike-clicks-");
        var outcome = DisplayRun.Assembly(RepositoryPaths.ProbeAssembly, "clicks", "--window", "360x640", "--data-dir", folder.Path);

        Assert.True(outcome.ExitCode == 0, outcome.ToString());
        var lines = outcome.Output.Split('\n', StringSplitOptions.TrimEntries);
        var clicks = ClickProbe.ClicksEachState;
        Assert.Contains($"at rest: {clicks} presses, {clicks} releases", lines);
        Assert.Contains($"animating: {clicks} presses, {clicks} releases", lines);
    }

    /// <summary>One pixel of the window is two virtual pixels here, so a point may land one pixel off.</summary>
    private static void AssertPoint(string[] lines, string what, float x, float y)
    {
        var line = Assert.Single(lines, l => l.StartsWith(what + " ", StringComparison.Ordinal));
        var parts = line[(what.Length + 1)..].Split(',').Select(p => float.Parse(p, CultureInfo.InvariantCulture)).ToArray();
        Assert.InRange(parts[0], x - 2, x + 2);
        Assert.InRange(parts[1], y - 2, y + 2);
    }
}

/// <summary>A window test that also needs xdotool to play the player.</summary>
public sealed class DriverFactAttribute : FactAttribute
{
    public DriverFactAttribute()
    {
        Skip = DisplayRun.Missing
            ?? (DisplayRun.OnPath("xdotool") ? null : "xdotool is not installed, so nothing can drive the window.");
    }
}
