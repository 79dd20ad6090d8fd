using Klondike.Desktop.Options;
using Klondike.Desktop.Window;
using Klondike.Game;

namespace Klondike.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = CommandLineParser.Parse(args);
        if (parsed.Request == OptionRequest.Help)
        {
            Console.WriteLine(OptionHelp.Text);
            return 0;
        }
        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine($"klondike: {parsed.Error}");
            Console.Error.WriteLine("Run klondike --help to see the options.");
            return 2;
        }
        if (options.ExportIconPath is { } icon)
        {
            return IconExport.Run(icon);
        }
        return GameWindow.Run(options, audio => GameEntry.Create(options.Game, audio));
    }
}
