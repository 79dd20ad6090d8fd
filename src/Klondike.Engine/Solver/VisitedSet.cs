using System.Numerics;

namespace Klondike.Engine.Solver;

/// <summary>
/// The positions a search has met, as 64-bit hashes in an open-addressed table that doubles as it fills,
/// up to a limit. Each size's array is kept for the next search and only the one in use is cleared, so a
/// small search costs a small clear. A set made <see cref="ForTeam"/> has its full size from the start and
/// takes additions from several threads at once; it is emptied by starting a new generation (the low byte
/// of each entry), so that a search does not pay for clearing a table of gigabytes.
/// </summary>
internal sealed class VisitedSet
{
    private const int FirstBits = 15;
    private const int KeptBits = 18;

    private readonly ulong[]?[] tables;
    private readonly int maxBits;
    private ulong[] table;
    private int bits;
    private const ulong GenerationMask = 0xFF;

    private readonly bool shared;
    private readonly int keptBits;
    private ulong generation = 1;
    private int count;

    /// <param name="maxBits">The set holds at most 2^bits hashes.</param>
    /// <param name="keepsGrownTables">Whether emptying it keeps the tables it grew into up to 2^18 places for
    /// the next search, or only its first one (for a set that fills only now and then).</param>
    public VisitedSet(int maxBits, bool keepsGrownTables = true)
        : this(maxBits, shared: false, keepsGrownTables ? KeptBits : FirstBits)
    {
    }

    private VisitedSet(int maxBits, bool shared, int keptBits)
    {
        this.maxBits = Math.Max(FirstBits, maxBits);
        this.shared = shared;
        this.keptBits = keptBits;
        tables = new ulong[this.maxBits + 1][];
        bits = shared ? this.maxBits : FirstBits;
        table = shared ? LargeTable(bits) : TableOf(bits);
    }

    /// <summary>A pinned table asked to take large pages; its pages are fresh, so the advice comes before their first use.</summary>
    private static ulong[] LargeTable(int bits)
    {
        var table = GC.AllocateArray<ulong>(1 << bits, pinned: true);
        LargePages.Advise(table);
        return table;
    }

    /// <summary>A set of 2^<paramref name="bits"/> places that several searchers add to at once.</summary>
    public static VisitedSet ForTeam(int bits) => new(bits, shared: true, KeptBits);

    public int Count => count;

    /// <summary>True when no more can be added: the table is at its limit and nearly full.</summary>
    public bool IsFull => IsFullWith(count);

    /// <summary>Whether the table is full once it holds <paramref name="held"/> positions (a team counts them itself).</summary>
    public bool IsFullWith(long held) => bits == maxBits && held > table.Length / 4 * 3;

    /// <summary>Empties the set; tables past the kept size are let go, so a hard search does not hold its memory.</summary>
    public void Clear()
    {
        if (shared)
        {
            if (++generation > GenerationMask)
            {
                Array.Clear(table);
                generation = 1;
            }

            count = 0;
            return;
        }

        Array.Clear(table);
        for (var size = keptBits + 1; size < tables.Length; size++)
        {
            tables[size] = null;
        }

        bits = FirstBits;
        table = TableOf(bits);
        count = 0;
    }

    /// <summary>Adds <paramref name="hash"/>; false when it was there already.</summary>
    public bool Add(ulong hash)
    {
        var entry = EntryOf(hash);
        if (shared)
        {
            return InsertShared(table, entry, generation);
        }

        if (count * 2 > table.Length && bits < maxBits)
        {
            Grow();
        }

        if (!Insert(table, entry))
        {
            return false;
        }

        count++;
        return true;
    }

    /// <summary>Is <paramref name="hash"/> in the set?</summary>
    public bool Contains(ulong hash)
    {
        var entry = EntryOf(hash);
        var mask = table.Length - 1;
        var slot = (int)(entry >> (64 - bits));
        while (true)
        {
            var held = Volatile.Read(ref table[slot]);
            if (held == entry)
            {
                return true;
            }

            if (shared ? (held & GenerationMask) != generation : held == 0)
            {
                return false;
            }

            slot = (slot + 1) & mask;
        }
    }

    /// <summary>
    /// Adds every hash of this set to <paramref name="other"/> while it has room; several sets may add to
    /// one made <see cref="ForTeam"/> at once.
    /// </summary>
    public void CopyInto(VisitedSet other)
    {
        var added = 0;
        foreach (var hash in table)
        {
            if (hash == 0)
            {
                continue;
            }

            if (other.IsFullWith(Volatile.Read(ref other.count) + added))
            {
                break;
            }

            // A set of its own counts what it adds; a team's is counted here, once.
            if (other.Add(hash) && other.shared)
            {
                added++;
            }
        }

        if (other.shared)
        {
            Interlocked.Add(ref other.count, added);
        }
    }

    /// <summary>
    /// The entry kept for <paramref name="hash"/>: zero marks an empty place, so a hash of zero is kept as one,
    /// and a team's entries carry their generation in the low byte.
    /// </summary>
    private ulong EntryOf(ulong hash)
    {
        if (hash == 0)
        {
            hash = 1;
        }

        return shared ? (hash & ~GenerationMask) | generation : hash;
    }

    private static bool Insert(ulong[] into, ulong hash)
    {
        var mask = into.Length - 1;
        var slot = (int)(hash >> (64 - BitOperations.Log2((uint)into.Length)));
        while (true)
        {
            var held = into[slot];
            if (held == hash)
            {
                return false;
            }

            if (held == 0)
            {
                into[slot] = hash;
                return true;
            }

            slot = (slot + 1) & mask;
        }
    }

    /// <summary>Adds a tagged entry, taking the first place that is empty or holds an older generation's.</summary>
    private static bool InsertShared(ulong[] into, ulong entry, ulong generation)
    {
        var mask = into.Length - 1;
        var slot = (int)(entry >> (64 - BitOperations.Log2((uint)into.Length)));
        while (true)
        {
            var held = Volatile.Read(ref into[slot]);
            if (held == entry)
            {
                return false;
            }

            if ((held & GenerationMask) != generation)
            {
                if (Interlocked.CompareExchange(ref into[slot], entry, held) == held)
                {
                    return true;
                }

                // Another searcher took this place first: look at it again.
                continue;
            }

            slot = (slot + 1) & mask;
        }
    }

    private void Grow()
    {
        var old = table;
        bits++;
        table = TableOf(bits);
        foreach (var hash in old)
        {
            if (hash != 0)
            {
                Insert(table, hash);
            }
        }

        Array.Clear(old);
    }

    private ulong[] TableOf(int size) => tables[size] ??= new ulong[1 << size];
}
