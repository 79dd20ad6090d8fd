using System.Globalization;
using System.Text;
using Klondike.Engine;

namespace Klondike.Game.Flow;

/// <summary>
/// A game in progress as it is kept between runs: its mode, the arcade level it plays (0-based over all maps),
/// the seconds on its clock, its deal number, the kind of game its statistics count it under (null before its
/// first move) and the whole position. Written as a short header of lines over the position's own text; read
/// back all or nothing.
/// </summary>
public sealed record SavedGame(SceneManager.GameMode Mode, int Level, int Time, int DealNumber, StatisticsMode? Counted, GamePosition Position)
{
    public const string Header = "klondike-game 1";

    /// <summary>A clock past this many seconds (a thousand hours) is no clock the game could have run.</summary>
    public const int MaxTime = 3_600_000;

    public string Write()
    {
        var text = new StringBuilder();
        text.Append(Header).Append('\n');
        Line(text, "mode", (int)Mode);
        Line(text, "level", Level);
        Line(text, "time", Time);
        Line(text, "deal", DealNumber);
        Line(text, "counted", Counted is { } mode ? (int)mode : -1);
        return text.Append(Position.Write()).ToString();
    }

    public static bool TryRead(string text, out SavedGame? game)
    {
        game = null;
        var lines = text.Split('\n', 7);
        if (lines.Length != 7 || lines[0] != Header
            || !Field(lines[1], "mode", 0, 1, out var mode)
            || !Field(lines[2], "level", 0, int.MaxValue, out var level)
            || !Field(lines[3], "time", 0, MaxTime, out var time)
            || !Field(lines[4], "deal", Engine.DealNumber.First, Engine.DealNumber.Last, out var deal)
            || !Field(lines[5], "counted", -1, (int)StatisticsMode.Arcade, out var counted))
        {
            return false;
        }
        try
        {
            var position = GamePosition.Read(lines[6]);
            game = new SavedGame((SceneManager.GameMode)mode, level, time, deal, counted < 0 ? null : (StatisticsMode)counted, position);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    private static void Line(StringBuilder text, string name, int value) =>
        text.Append(name).Append(' ').Append(value.ToString(CultureInfo.InvariantCulture)).Append('\n');

    private static bool Field(string line, string name, int min, int max, out int value)
    {
        value = 0;
        var prefix = name + " ";
        return line.StartsWith(prefix, StringComparison.Ordinal)
            && int.TryParse(line.AsSpan(prefix.Length), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value)
            && value >= min && value <= max;
    }
}
