using System.Globalization;

namespace Klondike.Bench;

/// <summary>The options of a measuring command: "--name value" pairs after the command's name.</summary>
internal sealed class Arguments
{
    private readonly string[] _args;

    public Arguments(string[] args) => _args = args;

    public string? Text(string name)
    {
        var at = Array.IndexOf(_args, name);
        return at >= 0 && at + 1 < _args.Length ? _args[at + 1] : null;
    }

    public int Int(string name, int fallback) =>
        Text(name) is { } text ? int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture) : fallback;
}
