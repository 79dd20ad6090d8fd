namespace Klondike.Desktop.Tests.Running;

/// <summary>The icon the packaging ships, drawn by the built game with its own art.</summary>
public class IconExportTests
{
    [WindowFact]
    public void ExportIcon_DrawsTheCardsOnTheTableGreen()
    {
        using var folder = new TempFolder("klondike-icon-");
        var icon = folder["icon.png"];

        var outcome = DisplayRun.Assembly(RepositoryPaths.GameAssembly, "--export-icon", icon);

        Assert.True(outcome.ExitCode == 0, outcome.ToString());
        var image = PngImage.Read(icon);
        Assert.Equal((256, 256), (image.Width, image.Height));
        // The table shows in the corners; the ace's white face lies right of the middle, the blue back left.
        var corner = image[4, 4];
        Assert.True(corner.G > corner.R + 40 && corner.G > corner.B + 20, $"corner {corner} is not the table's green");
        Assert.Equal((255, 255, 255), (image[160, 100].R, image[160, 100].G, image[160, 100].B));
        var back = image[60, 150];
        Assert.True(back.B > back.R + 60, $"{back} is not the card back's blue");
        Assert.True(image.DistinctColours() > 64, "the icon is nearly flat");
    }
}
