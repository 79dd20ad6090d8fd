using Klondike.Runtime.Storage;

namespace Klondike.Game;

/// <summary>One value the game keeps in the preference store, under a name that never changes.</summary>
public abstract record StoredKey(string Name)
{
    public bool IsStored(Preferences store) => store.HasKey(Name);
}

/// <summary>
/// A whole number in the store. <see cref="Absent"/> is what it reads as while nothing is stored; the game only
/// ever writes numbers from <see cref="Min"/> to <see cref="Max"/>; <see cref="FirstRun"/>, when set, is written
/// at start-up while the key is absent.
/// </summary>
public sealed record StoredNumber(string Name, int Absent, int Min, int Max) : StoredKey(Name)
{
    public int? FirstRun { get; init; }

    public int Read(Preferences store) => store.GetInt(Name, Absent);

    /// <summary>The stored number when the game could have written it; anything else reads as <see cref="Absent"/>.</summary>
    public int ReadInRange(Preferences store) => Read(store) is var value && value >= Min && value <= Max ? value : Absent;

    public void Write(Preferences store, int value) => store.SetInt(Name, value);

    /// <summary>Writes <see cref="FirstRun"/> if nothing is stored yet.</summary>
    public void WriteFirstRun(Preferences store)
    {
        if (FirstRun is { } first && !IsStored(store))
        {
            Write(store, first);
        }
    }
}

/// <summary>A text in the store, read as <see cref="Absent"/> while nothing is stored.</summary>
public sealed record StoredText(string Name, string Absent) : StoredKey(Name)
{
    public string Read(Preferences store) => store.GetString(Name, Absent);

    public void Write(Preferences store, string value) => store.SetString(Name, value);

    public void Delete(Preferences store) => store.DeleteKey(Name);
}
