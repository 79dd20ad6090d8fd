using System.Numerics;

namespace Klondike.Engine.Solver;

/// <summary>
/// The positions a search has met, as 64-bit hashes in an open-addressed table that doubles as it fills,
/// up to a limit. Each size's array is kept for the next search and only the one in use is cleared, so a
/// small search costs a small clear.
/// </summary>
internal sealed class VisitedSet
{
    private const int FirstBits = 15;
    private const int KeptBits = 18;

    private readonly ulong[]?[] tables;
    private readonly int maxBits;
    private ulong[] table;
    private int bits;
    private int count;

    public VisitedSet(int maxBits)
    {
        this.maxBits = Math.Max(FirstBits, maxBits);
        tables = new ulong[this.maxBits + 1][];
        bits = FirstBits;
        table = TableOf(bits);
    }

    public int Count => count;

    /// <summary>True when no more can be added: the table is at its limit and nearly full.</summary>
    public bool IsFull => bits == maxBits && count > table.Length / 4 * 3;

    /// <summary>Empties the set; tables past <see cref="KeptBits"/> are let go, so a hard search does not hold its memory.</summary>
    public void Clear()
    {
        Array.Clear(table);
        for (var size = KeptBits + 1; size < tables.Length; size++)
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
        if (hash == 0)
        {
            hash = 1;
        }

        if (count * 2 > table.Length && bits < maxBits)
        {
            Grow();
        }

        if (!Insert(table, hash))
        {
            return false;
        }

        count++;
        return true;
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
