namespace Klondike.Runtime;

/// <summary>
/// Assets (sprites, templates, clips, fonts) registered under folder paths such as "Sprites/EN/Play" and
/// loaded by path. Loading a component type from a registered object gives that object's component.
/// </summary>
public sealed class Resources
{
    private readonly List<(string Path, object Asset)> _entries = [];

    /// <summary>Registers <paramref name="asset"/> under <paramref name="path"/>, replacing what was there.</summary>
    public void Register(string path, object asset)
    {
        var key = Normalize(path);
        _entries.RemoveAll(e => e.Path == key);
        _entries.Add((key, asset));
    }

    public T? Load<T>(string path) where T : class
    {
        var key = Normalize(path);
        foreach (var (entryPath, asset) in _entries)
        {
            if (entryPath == key)
            {
                return As<T>(asset);
            }
        }
        return null;
    }

    /// <summary>Every asset of type <typeparamref name="T"/> in <paramref name="folder"/> and below, in registration order.</summary>
    public IReadOnlyList<T> LoadAll<T>(string folder) where T : class
    {
        var prefix = Normalize(folder) + "/";
        var found = new List<T>();
        foreach (var (entryPath, asset) in _entries)
        {
            if ((prefix == "/" || entryPath.StartsWith(prefix, StringComparison.Ordinal)) && As<T>(asset) is { } match)
            {
                found.Add(match);
            }
        }
        return found;
    }

    private static T? As<T>(object asset) where T : class =>
        asset as T ?? (asset is GameObject gameObject ? gameObject.GetComponent<T>() : null);

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');
}
