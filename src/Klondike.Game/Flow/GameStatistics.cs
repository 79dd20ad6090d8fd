using Klondike.Runtime.Logging;
using Klondike.Runtime.Storage;

namespace Klondike.Game.Flow;

/// <summary>
/// The statistics of every kind of game in the preference store, one text key per kind, beside the keys the
/// rest of the player data keeps. A record that cannot be read starts again from nothing.
/// </summary>
public sealed class GameStatistics
{
    public const string DRAW_ONE = "STATS_DRAW_ONE";
    public const string DRAW_THREE = "STATS_DRAW_THREE";
    public const string ARCADE = "STATS_ARCADE";

    private readonly Preferences _store;
    private readonly Log _log;

    public GameStatistics(Preferences store, Log log)
    {
        _store = store;
        _log = log;
    }

    public static string Key(StatisticsMode mode) => mode switch
    {
        StatisticsMode.DrawOne => DRAW_ONE,
        StatisticsMode.DrawThree => DRAW_THREE,
        _ => ARCADE,
    };

    public ModeStatistics Read(StatisticsMode mode)
    {
        var key = Key(mode);
        if (!_store.HasKey(key))
        {
            return default;
        }
        if (ModeStatistics.TryRead(_store.GetString(key), out var statistics))
        {
            return statistics;
        }
        _log.Warning($"The statistics under \"{key}\" could not be read; they start again.");
        return default;
    }

    public void GameStarted(StatisticsMode mode) => Change(mode, Read(mode).WithGameStarted());

    public void GameWon(StatisticsMode mode, int seconds) => Change(mode, Read(mode).WithWin(seconds));

    public void GameLost(StatisticsMode mode) => Change(mode, Read(mode).WithLoss());

    /// <summary>Writes a record that differs from the stored one; a loss that ends no run writes nothing.</summary>
    private void Change(StatisticsMode mode, ModeStatistics statistics)
    {
        if (!_store.HasKey(Key(mode)) || statistics != Read(mode))
        {
            _store.SetString(Key(mode), statistics.Write());
        }
    }
}
