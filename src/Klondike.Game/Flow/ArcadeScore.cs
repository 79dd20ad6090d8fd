using Klondike.Engine;

namespace Klondike.Game.Flow;

/// <summary>
/// Stars and score of an arcade win by its time in seconds, in steps of <see cref="GameData.TIMERATE"/>:
/// three stars under two steps, two under three, one after that.
/// </summary>
public static class ArcadeScore
{
    public static int Stars(int seconds)
    {
        const int step = GameData.TIMERATE;
        if (seconds < 2 * step)
        {
            return 3;
        }
        return seconds < 3 * step ? 2 : 1;
    }

    /// <summary>
    /// The score falls with time. A stored score of 0 marks a level as not yet won, so a slow win still
    /// scores at least 1.
    /// </summary>
    public static int Score(int seconds)
    {
        const int step = GameData.TIMERATE;
        return Stars(seconds) switch
        {
            3 => (3 * step - seconds) * 100,
            2 => (5 * step - seconds) * 50,
            _ => Math.Max(1, 20 * step - seconds),
        };
    }
}
