/*
 * Formats the help once, at type initialisation, and keeps it in Text for Program to print.
 * GroupBy yields groups in order of first appearance and keeps the rows' order within each, so the
 * table alone decides the layout.
 */
using System.Text;

namespace Klondike.Desktop.Options;

/// <summary>The "--help" text, written from the table of options: each option with its value and help, by group.</summary>
public static class OptionHelp
{
    /// <summary>
    /// Exactly the length of "--no-periodic-insert", the longest usage in the table; PadRight never
    /// cuts, so a longer one would push its help out of line.
    /// </summary>
    private const int NameColumn = 20;

    public static string Text { get; } = Write(CommandLineOptions.All);

    public static string Write(IEnumerable<CommandLineOption> options)
    {
        var text = new StringBuilder("Usage: klondike [options]\n");
        foreach (var group in options.GroupBy(o => o.Group))
        {
            text.Append('\n');
            if (Heading(group.Key) is { } heading)
            {
                text.Append(heading).Append('\n');
            }
            foreach (var option in group)
            {
                var lines = option.Help.Split('\n');
                text.Append("  ").Append(Usage(option).PadRight(NameColumn)).Append(' ').Append(lines[0]).Append('\n');
                foreach (var line in lines[1..])
                {
                    // 23 spaces: the two before the name, the column of 20 and the one after it.
                    text.Append(' ', NameColumn + 3).Append(line).Append('\n');
                }
            }
        }
        return text.ToString().TrimEnd('\n');
    }

    /// <summary>How the option is written: "--width N", "--help, -h".</summary>
    private static string Usage(CommandLineOption option) =>
        option.Name + (option.ValueName is { } value ? " " + value : "") + (option.Alias is { } alias ? ", " + alias : "");

    private static string? Heading(OptionGroup group) => group switch
    {
        OptionGroup.Build => "Per-build values (a packager's choice):",
        _ => null,
    };
}
