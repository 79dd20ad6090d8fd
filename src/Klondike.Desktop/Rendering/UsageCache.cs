namespace Klondike.Desktop.Rendering;

/// <summary>
/// Loaded things (textures, fonts, layouts) kept while they are drawn. Each use stamps the entry with
/// the frame and its time; a sweep releases what went unused for a while, and, past the byte budget,
/// everything that the current frame did not use (a window being resized leaves a trail of sizes no
/// one draws again). Ages are in seconds, so a screen left behind lets go of its things soon even when
/// few frames are drawn.
/// </summary>
internal sealed class UsageCache<TKey, TValue> where TKey : notnull
{
    private readonly Dictionary<TKey, Entry> _entries = [];
    private readonly List<TKey> _stale = [];
    private readonly Action<TValue> _release;
    private readonly FrameClock _clock;
    private readonly double _maxAgeSeconds;
    private readonly long _budgetBytes;

    public UsageCache(Action<TValue> release, FrameClock clock, double maxAgeSeconds, long budgetBytes)
    {
        _release = release;
        _clock = clock;
        _maxAgeSeconds = maxAgeSeconds;
        _budgetBytes = budgetBytes;
    }

    public int Count => _entries.Count;

    public long Bytes { get; private set; }

    public bool TryGet(TKey key, out TValue value)
    {
        if (_entries.TryGetValue(key, out var entry))
        {
            entry.Stamp(_clock);
            value = entry.Value;
            return true;
        }
        value = default!;
        return false;
    }

    public void Add(TKey key, TValue value, long bytes)
    {
        if (_entries.Remove(key, out var old))
        {
            Bytes -= old.Bytes;
            _release(old.Value);
        }
        var entry = new Entry(value, bytes);
        entry.Stamp(_clock);
        _entries[key] = entry;
        Bytes += bytes;
    }

    /// <summary>Releases what is no longer wanted; returns the bytes released.</summary>
    public long Sweep()
    {
        var before = Bytes;
        _stale.Clear();
        foreach (var (key, entry) in _entries)
        {
            if (_clock.Seconds - entry.LastSeconds > _maxAgeSeconds && entry.LastFrame < _clock.Frame)
            {
                _stale.Add(key);
            }
        }
        foreach (var key in _stale)
        {
            Remove(key, _entries[key]);
        }
        if (Bytes > _budgetBytes)
        {
            foreach (var (key, entry) in _entries.Where(e => e.Value.LastFrame < _clock.Frame).OrderBy(e => e.Value.LastFrame).ToList())
            {
                Remove(key, entry);
                if (Bytes <= _budgetBytes)
                {
                    break;
                }
            }
        }
        return before - Bytes;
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
        public long LastFrame { get; private set; }
        public double LastSeconds { get; private set; }

        public void Stamp(FrameClock clock)
        {
            LastFrame = clock.Frame;
            LastSeconds = clock.Seconds;
        }
    }
}
