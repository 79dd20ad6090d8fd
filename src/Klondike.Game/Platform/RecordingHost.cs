/*
 * Turns each host call into one string appended to a single list, which a test reads back through
 * Calls or Count. Calls without arguments are stored as the bare method name, the others as the
 * name with its arguments in brackets, and nothing else happens. The two integer queries are
 * logged too, then return whatever the test has put in the matching property.
 */
namespace Klondike.Game.Platform;

/// <summary>A host for tests: it remembers every call, with its arguments, and answers its two queries as set.</summary>
public sealed class RecordingHost : IGameHost
{
    private readonly List<string> _calls = [];

    public int GGtype { get; set; }

    public int LanguageType { get; set; } = 2;

    /// <summary>Every call in order, as "name" or "name(arguments)".</summary>
    public IReadOnlyList<string> Calls => _calls;

    /// <summary>
    /// Matches the bare name or the name followed by a bracket, so "showNative" counts
    /// "showNative(0,10,2)" but "show" counts nothing.
    /// </summary>
    public int Count(string name) => _calls.Count(c => c == name || c.StartsWith(name + "(", StringComparison.Ordinal));

    /// <summary>
    /// Empties the log only; GGtype and LanguageType keep their values.
    /// </summary>
    public void Clear() => _calls.Clear();

    public void showBanner() => _calls.Add(nameof(showBanner));

    public void showInsert() => _calls.Add(nameof(showInsert));

    public void FullScreenVideo() => _calls.Add(nameof(FullScreenVideo));

    public void showNative(int x, int y, int size) => _calls.Add($"{nameof(showNative)}({x},{y},{size})");

    public void hideNative() => _calls.Add(nameof(hideNative));

    public void showVideo() => _calls.Add(nameof(showVideo));

    public void yszc() => _calls.Add(nameof(yszc));

    public void more() => _calls.Add(nameof(more));

    public void slts(int age, string content) => _calls.Add($"{nameof(slts)}({age},{content})");

    public void exitGame() => _calls.Add(nameof(exitGame));

    public void androidToast(string text) => _calls.Add($"{nameof(androidToast)}({text})");

    public void onEvent(string name) => _calls.Add($"{nameof(onEvent)}({name})");

    public void enterBrindleGameCenter() => _calls.Add(nameof(enterBrindleGameCenter));

    public int getGGtype()
    {
        _calls.Add(nameof(getGGtype));
        return GGtype;
    }

    public int getLanguageType()
    {
        _calls.Add(nameof(getLanguageType));
        return LanguageType;
    }
}
