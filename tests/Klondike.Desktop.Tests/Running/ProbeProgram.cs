using Klondike.Desktop.Options;
using Klondike.Desktop.Window;
using Klondike.Runtime;

namespace Klondike.Desktop.Tests.Running;

/// <summary>
/// The entry point of this assembly when a window test starts it as a program: "probe SCENE options",
/// with the window's own command-line options after the scene's name.
/// </summary>
public static class ProbeProgram
{
    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine("probe: which scene? render, input, clicks, table or screen");
            return 2;
        }
        if (args[0] == "screen")
        {
            return ReportScreen();
        }
        var parsed = CommandLineParser.Parse(args[1..]);
        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine($"probe: {parsed.Error}");
            return 2;
        }
        Func<IGameApp> scene = args[0] switch
        {
            "render" => () => new RenderProbe(),
            "input" => () => new InputProbe(),
            "table" => () => new TableProbe(),
            "clicks" => () => new ClickProbe(),
            _ => throw new ArgumentException($"No probe scene called {args[0]}."),
        };
        // Lets a test signal this very process, which runs beneath xvfb-run.
        Console.WriteLine($"probe pid {Environment.ProcessId}");
        return GameWindow.Run(options, _ => scene());
    }

    /// <summary>Prints which screens the program was given, without opening a window.</summary>
    private static int ReportScreen()
    {
        Console.WriteLine($"DISPLAY={Environment.GetEnvironmentVariable("DISPLAY")}");
        Console.WriteLine($"WAYLAND_DISPLAY={Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")}");
        return 0;
    }
}
