using System.Text;
using Klondike.Runtime;

namespace Klondike.Game.Platform;

/// <summary>
/// The way in for the host's callbacks: an object name and an operation name, without arguments. Only the six
/// callbacks of this fixed table can be reached; any other name is logged and ignored, so nothing the host
/// sends can call anything else.
/// </summary>
public static class HostMessages
{
    private static readonly Dictionary<string, Action<ADManager>> Callbacks = new(StringComparer.Ordinal)
    {
        ["onVideoComplete"] = static bridge => bridge.onVideoComplete(),
        ["onVideoFailed"] = static bridge => bridge.onVideoFailed(),
        ["onVideoClose"] = static bridge => bridge.onVideoClose(),
        ["onVideoShow"] = static bridge => bridge.onVideoShow(),
        ["enterBrindleGameCenterSucccess"] = static bridge => bridge.enterBrindleGameCenterSucccess(),
        ["halyardExitGame"] = static bridge => bridge.halyardExitGame(),
    };

    /// <summary>The operations the host may call.</summary>
    public static IReadOnlyCollection<string> Operations => Callbacks.Keys;

    /// <summary>Delivers one callback; false when the object or the operation is unknown.</summary>
    public static bool Send(GameRuntime runtime, string objectName, string operation)
    {
        if (runtime.Find(objectName)?.GetComponent<ADManager>() is not { } bridge)
        {
            runtime.Log.Warning($"Host callback {Printable(operation)} for \"{Printable(objectName)}\" ignored: no bridge of that name.");
            return false;
        }
        if (!Callbacks.TryGetValue(operation, out var callback))
        {
            runtime.Log.Warning($"Host callback {Printable(operation)} ignored: no such operation.");
            return false;
        }
        callback(bridge);
        return true;
    }

    /// <summary>An outside name as one short log line: control characters escaped, the length capped.</summary>
    private static string Printable(string name)
    {
        const int MaxLength = 64;
        var text = new StringBuilder();
        foreach (var c in name.Length > MaxLength ? name[..MaxLength] : name)
        {
            text.Append(char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString());
        }
        return name.Length > MaxLength ? text + "..." : text.ToString();
    }
}
