using Klondike.Runtime.Logging;
using Klondike.Runtime.Storage;

namespace Klondike.Game.Flow;

/// <summary>
/// The statistics of every kind of game in the preference store, one text key per kind (<see cref="StoredKeys"/>),
/// beside the keys the rest of the player data keeps. A record that cannot be read starts again from nothing.
/// </summary>
public sealed class GameStatistics
{
    private readonly Preferences _store;
    private readonly Log _log;

    public GameStatistics(Preferences store, Log log)
    {
        _store = store;
        _log = log;
    }

    public static StoredText Key(StatisticsMode mode) => mode switch
    {
        StatisticsMode.DrawOne => StoredKeys.DrawOneStatistics,
        StatisticsMode.DrawThree => StoredKeys.DrawThreeStatistics,
        _ => StoredKeys.ArcadeStatistics,
    };

    public ModeStatistics Read(StatisticsMode mode)
    {
        var key = Key(mode);
        if (!key.IsStored(_store))
        {
            return default;
        }
        if (ModeStatistics.TryRead(key.Read(_store), out var statistics))
        {
            return statistics;
        }
        _log.Warning($"The statistics under \"{key.Name}\" could not be read; they start again.");
        return default;
    }

    public void GameStarted(StatisticsMode mode) => Change(mode, Read(mode).WithGameStarted());

    public void GameWon(StatisticsMode mode, int seconds) => Change(mode, Read(mode).WithWin(seconds));

    public void GameLost(StatisticsMode mode) => Change(mode, Read(mode).WithLoss());

    /// <summary>Writes a record that differs from the stored one; a loss that ends no run writes nothing.</summary>
    private void Change(StatisticsMode mode, ModeStatistics statistics)
    {
        var key = Key(mode);
        if (!key.IsStored(_store) || statistics != Read(mode))
        {
            key.Write(_store, statistics.Write());
        }
    }
}
