using Klondike.Game.Platform;

namespace Klondike.Game.Tests.Platform;

/// <summary>
/// A host for tests: it remembers every call, with its arguments, and answers its two queries as set. A call
/// named in <see cref="Failing"/> is remembered, then throws, as a broken host would.
/// </summary>
public sealed class RecordingHost : IGameHost
{
    private readonly List<string> _calls = [];

    public string? Failing { get; set; }

    public int GGtype { get; set; }

    public int LanguageType { get; set; } = 2;

    /// <summary>Every call in order, as "name" or "name(arguments)".</summary>
    public IReadOnlyList<string> Calls => _calls;

    public int Count(string name) => _calls.Count(c => c == name || c.StartsWith(name + "(", StringComparison.Ordinal));

    public void Clear() => _calls.Clear();

    public void showBanner() => Record(nameof(showBanner));

    public void showInsert() => Record(nameof(showInsert));

    public void FullScreenVideo() => Record(nameof(FullScreenVideo));

    public void showNative(int x, int y, int size) => Record(nameof(showNative), $"{x},{y},{size}");

    public void hideNative() => Record(nameof(hideNative));

    public void showVideo() => Record(nameof(showVideo));

    public void yszc() => Record(nameof(yszc));

    public void more() => Record(nameof(more));

    public void slts(int age, string content) => Record(nameof(slts), $"{age},{content}");

    public void exitGame() => Record(nameof(exitGame));

    public void androidToast(string text) => Record(nameof(androidToast), text);

    public void onEvent(string name) => Record(nameof(onEvent), name);

    public void enterBrindleGameCenter() => Record(nameof(enterBrindleGameCenter));

    public int getGGtype()
    {
        Record(nameof(getGGtype));
        return GGtype;
    }

    public int getLanguageType()
    {
        Record(nameof(getLanguageType));
        return LanguageType;
    }

    private void Record(string name, string? arguments = null)
    {
        _calls.Add(arguments is null ? name : $"{name}({arguments})");
        if (name == Failing)
        {
            throw new InvalidOperationException($"The host broke in {name}.");
        }
    }
}
