namespace Klondike.Desktop.Rendering;

/// <summary>
/// Loaded things (textures, fonts) kept while they are drawn. Each use stamps the entry with the frame
/// number; a sweep releases what went unused for a while, and, past the byte budget, everything that the
/// current frame did not use (a window being resized leaves a trail of sizes no one draws again).
/// </summary>
internal sealed class UsageCache<TKey, TValue> where TKey : notnull
{
    private readonly Dictionary<TKey, Entry> _entries = [];
    private readonly List<TKey> _stale = [];
    private readonly Action<TValue> _release;
    private readonly long _maxAge;
    private readonly long _budgetBytes;

    public UsageCache(Action<TValue> release, long maxAgeFrames, long budgetBytes)
    {
        _release = release;
        _maxAge = maxAgeFrames;
        _budgetBytes = budgetBytes;
    }

    public int Count => _entries.Count;

    public long Bytes { get; private set; }

    public bool TryGet(TKey key, long frame, out TValue value)
    {
        if (_entries.TryGetValue(key, out var entry))
        {
            entry.LastUsed = frame;
            value = entry.Value;
            return true;
        }
        value = default!;
        return false;
    }

    public void Add(TKey key, TValue value, long bytes, long frame)
    {
        if (_entries.Remove(key, out var old))
        {
            Bytes -= old.Bytes;
            _release(old.Value);
        }
        _entries[key] = new Entry(value, bytes) { LastUsed = frame };
        Bytes += bytes;
    }

    public void Sweep(long frame)
    {
        _stale.Clear();
        foreach (var (key, entry) in _entries)
        {
            if (frame - entry.LastUsed > _maxAge)
            {
                _stale.Add(key);
            }
        }
        foreach (var key in _stale)
        {
            Remove(key, _entries[key]);
        }
        if (Bytes <= _budgetBytes)
        {
            return;
        }
        foreach (var (key, entry) in _entries.Where(e => e.Value.LastUsed < frame).OrderBy(e => e.Value.LastUsed).ToList())
        {
            Remove(key, entry);
            if (Bytes <= _budgetBytes)
            {
                return;
            }
        }
    }

    public void Clear()
    {
        foreach (var entry in _entries.Values)
        {
            _release(entry.Value);
        }
        _entries.Clear();
        Bytes = 0;
    }

    private void Remove(TKey key, Entry entry)
    {
        _entries.Remove(key);
        Bytes -= entry.Bytes;
        _release(entry.Value);
    }

    private sealed class Entry(TValue value, long bytes)
    {
        public TValue Value { get; } = value;
        public long Bytes { get; } = bytes;
        public long LastUsed { get; set; }
    }
}
