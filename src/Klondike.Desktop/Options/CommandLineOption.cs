namespace Klondike.Desktop.Options;

/// <summary>What an option asks for instead of a run: nothing, or to print something and exit.</summary>
public enum OptionRequest
{
    None,
    Help,
    Version,
}

/// <summary>The part of the help an option is listed in.</summary>
public enum OptionGroup
{
    /// <summary>The window, the data folder and the measuring switches.</summary>
    Run,

    /// <summary>Values a packager fixes per build.</summary>
    Build,
}

/// <summary>
/// One row of the command line: the option's name, the value it takes (none for a switch), its line of help,
/// and how it changes the options read so far. A valued option reads its value with an <see cref="OptionValue{T}"/>.
/// </summary>
public sealed class CommandLineOption
{
    private readonly Func<string>? _describe;

    private CommandLineOption(string name, string? valueName, string help, OptionGroup group,
        Func<DesktopOptions, string?, DesktopOptions?> apply, Func<string>? describe = null)
    {
        Name = name;
        ValueName = valueName;
        Help = help;
        Group = group;
        Apply = apply;
        _describe = describe;
    }

    public string Name { get; }

    /// <summary>A short second spelling ("-h"), or null.</summary>
    public string? Alias { get; private init; }

    /// <summary>What the value stands for in the help ("N", "PATH"); null for an option that takes no value.</summary>
    public string? ValueName { get; }

    /// <summary>The help line; further lines of it are indented under the first.</summary>
    public string Help { get; }

    public OptionGroup Group { get; }

    public OptionRequest Request { get; private init; }

    /// <summary>Another option without which this one means nothing, or null.</summary>
    public string? Requires { get; private init; }

    /// <summary>Applies the option's value (null for a switch); gives null when the value is not what it must be.</summary>
    internal Func<DesktopOptions, string?, DesktopOptions?> Apply { get; }

    /// <summary>What the value must look like, for the error message.</summary>
    internal string Expected => _describe?.Invoke() ?? "";

    public bool TakesValue => ValueName is not null;

    public bool Answers(string arg) => arg == Name || arg == Alias;

    /// <summary>An option that takes no value and sets something.</summary>
    public static CommandLineOption Switch(string name, string help, Func<DesktopOptions, DesktopOptions> set,
        OptionGroup group = OptionGroup.Run) =>
        new(name, null, help, group, (options, _) => set(options));

    /// <summary>An option that takes a value of the given kind and sets something with it.</summary>
    public static CommandLineOption Valued<T>(string name, string valueName, OptionValue<T> value, string help,
        Func<DesktopOptions, T, DesktopOptions> set, OptionGroup group = OptionGroup.Run, string? requires = null) =>
        new(name, valueName, help, group, (options, text) => value.TryRead(text!, out var read) ? set(options, read) : null,
            value.Describe)
        {
            Requires = requires,
        };

    /// <summary>An option that asks the program to print something and exit instead of running.</summary>
    public static CommandLineOption Asking(string name, string help, OptionRequest request, string? alias = null) =>
        new(name, null, help, OptionGroup.Run, (options, _) => options) { Alias = alias, Request = request };
}
