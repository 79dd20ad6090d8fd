namespace Klondike.Desktop.Options;

/// <summary>The outcome of reading the command line: options to run with, a request to print something, or an error.</summary>
public sealed record ParseResult(DesktopOptions? Options, OptionRequest Request = OptionRequest.None, string? Error = null);

/// <summary>
/// Reads the game's command line against the table of <see cref="CommandLineOptions"/>. Values follow their
/// option ("--width 720") or an equals sign ("--width=720"). A following word that looks like an option is never
/// taken as a value; a value that really starts with a dash is written after an equals sign.
/// </summary>
public static class CommandLineParser
{
    public static ParseResult Parse(IReadOnlyList<string> args) => Parse(args, CommandLineOptions.All);

    public static ParseResult Parse(IReadOnlyList<string> args, IReadOnlyList<CommandLineOption> table)
    {
        var options = new DesktopOptions();
        var given = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inlineValue) = Split(args[i]);
            if (table.FirstOrDefault(o => o.Answers(name)) is not { } option)
            {
                return Fail($"unknown option: {args[i]}");
            }
            if (option.Request != OptionRequest.None)
            {
                return new ParseResult(null, option.Request);
            }
            var value = inlineValue;
            if (!option.TakesValue)
            {
                if (value is not null)
                {
                    return Fail($"{name} takes no value");
                }
            }
            else if (value is null)
            {
                if (i + 1 >= args.Count)
                {
                    return Fail($"{name} needs a value");
                }
                if (LooksLikeOption(args[i + 1]))
                {
                    return Fail($"{name} needs a value, not the option '{args[i + 1]}' (write {name}=VALUE for a value that starts with '-')");
                }
                value = args[++i];
            }
            if (option.Apply(options, value) is not { } next)
            {
                return Fail($"{name} must be {option.Expected}, not '{value}'");
            }
            options = next;
            given.Add(option.Name);
        }
        foreach (var option in table.Where(o => o.Requires is not null && given.Contains(o.Name)))
        {
            if (!given.Contains(option.Requires!))
            {
                return Fail($"{option.Name} needs {option.Requires}");
            }
        }
        return new ParseResult(options);
    }

    /// <summary>"--name" or "-x": a negative number such as "-5" is a value, not an option.</summary>
    public static bool LooksLikeOption(string arg) =>
        arg.StartsWith("--", StringComparison.Ordinal) || (arg.Length > 1 && arg[0] == '-' && char.IsAsciiLetter(arg[1]));

    private static ParseResult Fail(string error) => new(null, Error: error);

    private static (string Name, string? Value) Split(string arg)
    {
        var equals = arg.IndexOf('=');
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 2
            ? (arg[..equals], arg[(equals + 1)..])
            : (arg, null);
    }
}
