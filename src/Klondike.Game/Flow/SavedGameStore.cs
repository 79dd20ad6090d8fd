using Klondike.Runtime.Logging;
using Klondike.Runtime.Storage;

namespace Klondike.Game.Flow;

/// <summary>The game in progress kept in the preference store (<see cref="StoredKeys.SavedGame"/>), written whole.</summary>
public sealed class SavedGameStore
{
    private readonly Preferences _store;
    private readonly Log _log;

    public SavedGameStore(Preferences store, Log log)
    {
        _store = store;
        _log = log;
    }

    public void Keep(SavedGame game) => StoredKeys.SavedGame.Write(_store, game.Write());

    /// <summary>No game waits any more.</summary>
    public void Forget()
    {
        if (StoredKeys.SavedGame.IsStored(_store))
        {
            StoredKeys.SavedGame.Delete(_store);
        }
    }

    /// <summary>The game that waits, or null; a kept game that cannot be read is dropped with a warning.</summary>
    public SavedGame? Read()
    {
        if (!StoredKeys.SavedGame.IsStored(_store))
        {
            return null;
        }
        if (SavedGame.TryRead(StoredKeys.SavedGame.Read(_store), out var game))
        {
            return game;
        }
        _log.Warning($"The game kept under \"{StoredKeys.SavedGameName}\" could not be read; it is dropped.");
        Forget();
        return null;
    }
}
