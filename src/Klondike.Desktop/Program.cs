using Klondike.Desktop.Options;
using Klondike.Desktop.Window;
using Klondike.Game;

namespace Klondike.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = CommandLineParser.Parse(args);
        if (parsed.ShowHelp)
        {
            Console.WriteLine(CommandLineParser.HelpText);
            return 0;
        }
        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine($"klondike: {parsed.Error}");
            Console.Error.WriteLine(CommandLineParser.HelpText);
            return 2;
        }
        if (options.ExportIconPath is { } icon)
        {
            return IconExport.Run(icon);
        }
        return GameWindow.Run(options, audio => GameEntry.Create(options.Game, audio));
    }
}
