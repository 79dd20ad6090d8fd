using System.Globalization;
using System.Text;

namespace Klondike.Engine;

/// <summary>
/// The stored form: plain lines of numbers under a versioned header, ending with an "end" line, so that a
/// cut-off text is seen as such. Reading is all or nothing: any unknown line, wrong count, bad number,
/// impossible position or history that does not play back fails the whole read.
/// </summary>
/// <example>
/// <code>
/// klondike-position 1
/// moves 3
/// column 0 12          (face-down count, then the cards bottom to top; seven lines)
/// foundation 1         (the cards bottom to top; four lines)
/// stock 40 41 42
/// waste 43
/// dealt 40 41 42 43    (the stock as dealt)
/// undo 3 11 11 0 43    (index, source, destination, 1 if it turned a card up, then the cards)
/// redo 0 3 7 0 1
/// end
/// </code>
/// </example>
public sealed partial class GamePosition
{
    public const string FormatHeader = "klondike-position";
    public const int FormatVersion = 1;

    private const string EndLine = "end";

    /// <summary>The position as text, in the form <see cref="Read"/> takes back.</summary>
    public string Write()
    {
        var text = new StringBuilder();
        text.Append(FormatHeader).Append(' ').Append(FormatVersion).Append('\n');
        text.Append("moves ").Append(Moves.ToString(CultureInfo.InvariantCulture)).Append('\n');
        for (var c = 0; c < GameData.NUMBER_COLLUM; c++)
        {
            WriteLine(text, "column", [CardFlip[c], .. Collums[c]]);
        }

        for (var f = PileNumber.FirstFoundation; f < GameData.TOTAL_COLLUM; f++)
        {
            WriteLine(text, "foundation", Collums[f]);
        }

        WriteLine(text, "stock", Stock);
        WriteLine(text, "waste", Waste);
        WriteLine(text, "dealt", DealtStock);
        foreach (var undo in History)
        {
            WriteLine(text, "undo", RecordNumbers(undo));
        }

        foreach (var move in RedoList)
        {
            WriteLine(text, "redo", RecordNumbers(move));
        }

        return text.Append(EndLine).Append('\n').ToString();
    }

    /// <summary>Reads a written position back; throws <see cref="FormatException"/> and returns nothing when the text is damaged.</summary>
    public static GamePosition Read(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var reader = new LineReader(text);
        var header = reader.Next(FormatHeader);
        if (header is not [FormatVersion])
        {
            throw new FormatException($"Unknown version of the stored position: {string.Join(" ", header)}.");
        }

        var position = new GamePosition { Moves = reader.Single("moves") };
        for (var c = 0; c < GameData.NUMBER_COLLUM; c++)
        {
            var numbers = reader.Next("column");
            if (numbers.Length == 0)
            {
                throw new FormatException($"Column {c} has no face-down count.");
            }

            position.CardFlip[c] = numbers[0];
            position.Collums[c].AddRange(numbers[1..]);
        }

        for (var f = PileNumber.FirstFoundation; f < GameData.TOTAL_COLLUM; f++)
        {
            position.Collums[f].AddRange(reader.Next("foundation"));
        }

        position.Stock.AddRange(reader.Next("stock"));
        position.Waste.AddRange(reader.Next("waste"));
        position.DealtStock.AddRange(reader.Next("dealt"));
        while (reader.PeekIs("undo"))
        {
            position.History.Add(ReadRecord(reader.Next("undo")));
        }

        while (reader.PeekIs("redo"))
        {
            position.RedoList.Add(ReadRecord(reader.Next("redo")));
        }

        reader.End(EndLine);
        if ((position.Violation() ?? position.HistoryFault()) is { } fault)
        {
            throw new FormatException($"The stored position is not a possible game: {fault}.");
        }

        return position;
    }

    /// <summary>Reads a written position back, or gives null for a damaged text.</summary>
    public static bool TryRead(string text, out GamePosition? position)
    {
        try
        {
            position = Read(text);
            return true;
        }
        catch (FormatException)
        {
            position = null;
            return false;
        }
    }

    private static int[] RecordNumbers(Undo undo) => [undo.Index, undo.Collum, undo.CollumDes, undo.IsFlip ? 1 : 0, .. undo.ListCard];

    private static Undo ReadRecord(int[] numbers)
    {
        if (numbers.Length < 5 || numbers[3] is not (0 or 1))
        {
            throw new FormatException("A history record needs its index, source, destination, flip and cards.");
        }

        var undo = new Undo(numbers[0], numbers[1], numbers[2], [.. numbers[4..]], numbers[3] == 1);
        if (ShapeFault(undo) is { } fault)
        {
            throw new FormatException($"A history record is not a move: {fault}.");
        }

        return undo;
    }

    private static void WriteLine(StringBuilder text, string key, IEnumerable<int> numbers)
    {
        text.Append(key);
        foreach (var number in numbers)
        {
            text.Append(' ').Append(number.ToString(CultureInfo.InvariantCulture));
        }

        text.Append('\n');
    }

    /// <summary>Walks the lines of a stored position, each a key and numbers separated by single blanks.</summary>
    private sealed class LineReader(string text)
    {
        private readonly string[] lines = text.EndsWith('\n') ? text[..^1].Split('\n') : text.Split('\n');
        private int next;

        public bool PeekIs(string key) => next < lines.Length && KeyOf(lines[next]) == key;

        public int[] Next(string key)
        {
            if (next >= lines.Length)
            {
                throw new FormatException($"The stored position ends before its \"{key}\" line.");
            }

            var parts = lines[next++].Split(' ');
            if (parts[0] != key)
            {
                throw new FormatException($"Line {next} should start with \"{key}\".");
            }

            var numbers = new int[parts.Length - 1];
            for (var i = 1; i < parts.Length; i++)
            {
                if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i - 1]))
                {
                    throw new FormatException($"Line {next} holds \"{parts[i]}\", which is not a number.");
                }
            }

            return numbers;
        }

        public int Single(string key) =>
            Next(key) is [var value] ? value : throw new FormatException($"Line {next} should hold one number.");

        public void End(string key)
        {
            if (Next(key).Length != 0 || next != lines.Length)
            {
                throw new FormatException("The stored position goes on after its end.");
            }
        }

        private static string KeyOf(string line) => line.Split(' ', 2)[0];
    }
}
