using System.Globalization;

namespace Klondike.Game.Flow;

/// <summary>The one way the game writes a time: minutes and seconds in two digits, with the hours in front past an hour.</summary>
public static class ClockText
{
    public static string Format(int seconds)
    {
        seconds = Math.Max(seconds, 0);
        var (hours, minutes, rest) = (seconds / 3600, seconds / 60 % 60, seconds % 60);
        return hours > 0
            ? string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}:{2:00}", hours, minutes, rest)
            : string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, rest);
    }
}
