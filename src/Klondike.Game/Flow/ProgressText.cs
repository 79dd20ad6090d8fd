using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Klondike.Game.Flow;

/// <summary>
/// The stored form of the arcade progress: per map "*", per level "+" unlocked "-" stars "-" score, for
/// example "*+1-3-8000+1-0-0*+0-0-0". Maps are numbered from 1 in the order they are written.
/// </summary>
public static class ProgressText
{
    private const char MapMark = '*';
    private const char LevelMark = '+';
    private const char FieldMark = '-';

    /// <summary>The progress of a first run: only the first level of the first map is playable.</summary>
    public static string Initial(int mapNumber, int levelPerMap)
    {
        var text = new StringBuilder();
        for (var m = 0; m < mapNumber; m++)
        {
            text.Append(MapMark);
            for (var j = 0; j < levelPerMap; j++)
            {
                text.Append(m == 0 && j == 0 ? "+1-0-0" : "+0-0-0");
            }
        }
        return text.ToString();
    }

    /// <summary>Writes maps 1 .. <paramref name="maps"/>.Count in order.</summary>
    public static string Write(IReadOnlyDictionary<int, List<MapData>> maps)
    {
        var text = new StringBuilder();
        for (var k = 1; k <= maps.Count; k++)
        {
            text.Append(MapMark);
            foreach (var record in maps[k])
            {
                text.Append(CultureInfo.InvariantCulture,
                    $"{LevelMark}{(record.IsLock ? 0 : 1)}{FieldMark}{record.Star}{FieldMark}{record.Score}");
            }
        }
        return text.ToString();
    }

    /// <summary>
    /// Reads a stored text with exactly the maps and levels it holds. Fails on a level with fewer than three
    /// fields or a field that is not a 32-bit integer, and on a text that holds no level at all, since that
    /// leaves the arcade without a single level to play.
    /// </summary>
    public static bool TryRead(string text, out Dictionary<int, List<MapData>> maps)
    {
        maps = [];
        // The piece before the first mark is not part of any map or level.
        var mapPieces = text.Split(MapMark);
        for (var k = 1; k < mapPieces.Length; k++)
        {
            var levels = new List<MapData>();
            var levelPieces = mapPieces[k].Split(LevelMark);
            for (var i = 1; i < levelPieces.Length; i++)
            {
                if (!TryReadLevel(levelPieces[i], i, out var record))
                {
                    maps.Clear();
                    return false;
                }
                levels.Add(record);
            }
            maps.Add(k, levels);
        }
        return maps.Values.Any(levels => levels.Count > 0);
    }

    private static bool TryReadLevel(string piece, int level, [NotNullWhen(true)] out MapData? record)
    {
        record = null;
        var fields = piece.Split(FieldMark);
        if (fields.Length < 3
            || !TryReadNumber(fields[0], out var unlocked)
            || !TryReadNumber(fields[1], out var stars)
            || !TryReadNumber(fields[2], out var score))
        {
            return false;
        }
        record = new MapData(level, unlocked, stars, score);
        return true;
    }

    private static bool TryReadNumber(string field, out int value) =>
        int.TryParse(field, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign,
            CultureInfo.InvariantCulture, out value);
}
