/*
 * Takes the process from its arguments to a running window through a chain of checks, where a
 * check that refuses prints its reason to standard error and returns the exit code. Printing help
 * or the version and exporting the icon all return before the data folder is claimed, so they work
 * while another copy holds it. GameWindow's result is the exit code of a normal run.
 */
using Klondike.Desktop.Options;
using Klondike.Desktop.Startup;
using Klondike.Desktop.Window;
using Klondike.Game;
using Klondike.Runtime.Storage;

namespace Klondike.Desktop;

public static class Program
{
    /// <summary>The command line or the machine does not allow the game to start.</summary>
    public const int CannotStart = 2;

    /// <summary>Another copy of the game runs on the same data folder; this one stepped aside.</summary>
    public const int AlreadyRunning = 3;

    public static int Main(string[] args)
    {
        StandardStreams.Secure();
        var parsed = CommandLineParser.Parse(args);
        // Comes before the test of Options, because a request also leaves Options null but carries
        // no error to print.
        switch (parsed.Request)
        {
            case OptionRequest.Help:
                Console.WriteLine(OptionHelp.Text);
                return 0;
            case OptionRequest.Version:
                Console.WriteLine($"klondike {GameVersion.Text}");
                return 0;
        }
        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine($"klondike: {parsed.Error}");
            Console.Error.WriteLine("Run klondike --help to see the options.");
            return CannotStart;
        }
        // Placed after help and version, so both still print on a machine without a usable
        // display.
        if (DisplayCheck.Problem(Environment.GetEnvironmentVariable) is { } noDisplay)
        {
            return Refuse(CannotStart, noDisplay);
        }
        if (options.ExportIconPath is { } icon)
        {
            return IconExport.Run(icon);
        }
        if (string.IsNullOrEmpty(options.Game.DataFolder))
        {
            return Refuse(CannotStart, "no data folder: neither XDG_DATA_HOME nor HOME names an absolute folder; "
                + "set one of them or pass --data-dir");
        }
        // Held until the game ends; the system lets it go however the process ends.
        using var folderLock = DataFolderLock.Claim(options.Game.DataFolder, out var claim, out var problem);
        // Unwritable is the one claim handled here that warns and goes on to run the game; the
        // other two end the process.
        switch (claim)
        {
            case DataFolderClaim.Unusable:
                return Refuse(CannotStart, problem);
            case DataFolderClaim.InUse:
                return Refuse(AlreadyRunning, problem + "; this copy ends without touching it");
            case DataFolderClaim.Unwritable:
                Console.Error.WriteLine($"klondike: {problem}; progress will not be saved");
                break;
        }
        return GameWindow.Run(options, audio => GameEntry.Create(options.Game, audio));
    }

    /// <summary>
    /// Adds the program's name and the full stop, so callers pass the problem without either.
    /// </summary>
    private static int Refuse(int exitCode, string problem)
    {
        Console.Error.WriteLine($"klondike: {problem}.");
        return exitCode;
    }
}
