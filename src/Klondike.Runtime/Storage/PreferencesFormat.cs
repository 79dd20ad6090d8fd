using System.Runtime.InteropServices;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Klondike.Runtime.Storage;

/// <summary>
/// The text of "prefs.json": one object with three objects inside, "ints" (key to 32-bit integer), "strings"
/// (key to text) and "utf16" (key to the base-64 UTF-16 units of a text JSON cannot carry, one with a lone
/// surrogate). Written indented and without needless escapes, so a player can read it; read strictly: invalid
/// UTF-8, a repeated name, a missing or ill-typed part, or one key in two parts makes the whole file unreadable.
/// </summary>
internal static class PreferencesFormat
{
    private const string IntsName = "ints";
    private const string StringsName = "strings";
    private const string Utf16Name = "utf16";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // The file is never embedded in a page; only what JSON itself requires is escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Write(IReadOnlyDictionary<string, int> ints, IReadOnlyDictionary<string, string> strings)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteStartObject(IntsName);
            foreach (var (key, value) in ints)
            {
                writer.WriteNumber(key, value);
            }
            writer.WriteEndObject();
            writer.WriteStartObject(StringsName);
            foreach (var (key, value) in strings.Where(static e => IsWellFormed(e.Value)))
            {
                writer.WriteString(key, value);
            }
            writer.WriteEndObject();
            writer.WriteStartObject(Utf16Name);
            foreach (var (key, value) in strings.Where(static e => !IsWellFormed(e.Value)))
            {
                writer.WriteString(key, Convert.ToBase64String(MemoryMarshal.AsBytes(value.AsSpan())));
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>Fills the two tables from the file's bytes; returns what is wrong with them, or null.</summary>
    public static string? Read(ReadOnlySpan<byte> bytes, Dictionary<string, int> ints, Dictionary<string, string> strings)
    {
        if (!Utf8.IsValid(bytes))
        {
            return "the file is not valid UTF-8";
        }
        if (bytes.Trim(" \t\r\n"u8).IsEmpty)
        {
            return "the file is empty";
        }
        try
        {
            return ReadObject(bytes, ints, strings);
        }
        catch (JsonException e)
        {
            return "not valid JSON: " + e.Message;
        }
    }

    private static string? ReadObject(ReadOnlySpan<byte> bytes, Dictionary<string, int> ints, Dictionary<string, string> strings)
    {
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            return "the file is not one object";
        }
        var parts = new HashSet<string>(StringComparer.Ordinal);
        var utf16 = new Dictionary<string, string>(StringComparer.Ordinal);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var part = reader.GetString()!;
            if (!parts.Add(part))
            {
                return $"\"{part}\" appears twice";
            }
            reader.Read();
            var problem = part switch
            {
                IntsName => ReadEntries(ref reader, part, ints, ReadInt),
                StringsName => ReadEntries(ref reader, part, strings, ReadText),
                Utf16Name => ReadEntries(ref reader, part, utf16, ReadUtf16),
                _ => Skip(ref reader),
            };
            if (problem is not null)
            {
                return problem;
            }
        }
        if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
        {
            return "the file goes on after its object";
        }
        if (!parts.Contains(IntsName) || !parts.Contains(StringsName) || !parts.Contains(Utf16Name))
        {
            return "entries are missing";
        }
        foreach (var (key, value) in utf16)
        {
            if (!strings.TryAdd(key, value))
            {
                return $"\"{key}\" appears twice";
            }
        }
        return ints.Keys.Any(strings.ContainsKey) ? "a key holds two values" : null;
    }

    /// <summary>Reads the value at the reader; false when it is not of the part's kind.</summary>
    private delegate bool ValueReader<T>(ref Utf8JsonReader reader, out T value);

    private static string? ReadEntries<T>(ref Utf8JsonReader reader, string part, Dictionary<string, T> into, ValueReader<T> value)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            return $"\"{part}\" is not an object";
        }
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = reader.GetString()!;
            reader.Read();
            if (!value(ref reader, out var read))
            {
                return $"the value of \"{key}\" in \"{part}\" is damaged";
            }
            if (!into.TryAdd(key, read))
            {
                return $"\"{key}\" appears twice in \"{part}\"";
            }
        }
        return null;
    }

    private static bool ReadInt(ref Utf8JsonReader reader, out int value)
    {
        value = 0;
        return reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out value);
    }

    private static bool ReadText(ref Utf8JsonReader reader, out string value)
    {
        value = reader.TokenType == JsonTokenType.String ? reader.GetString()! : "";
        return reader.TokenType == JsonTokenType.String;
    }

    private static bool ReadUtf16(ref Utf8JsonReader reader, out string value)
    {
        var decoded = reader.TokenType == JsonTokenType.String ? DecodeUtf16(reader.GetString()!) : null;
        value = decoded ?? "";
        return decoded is not null;
    }

    private static string? Skip(ref Utf8JsonReader reader)
    {
        reader.Skip();
        return null;
    }

    private static string? DecodeUtf16(string base64)
    {
        try
        {
            var bytes = Convert.FromBase64String(base64);
            return bytes.Length % 2 == 0 ? new string(MemoryMarshal.Cast<byte, char>(bytes)) : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>Whether JSON can carry the text as it is: no surrogate without its partner.</summary>
    private static bool IsWellFormed(string value)
    {
        for (var i = 0; i < value.Length; i++)
        {
            if (char.IsHighSurrogate(value[i]) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1]))
            {
                i++;
            }
            else if (char.IsSurrogate(value[i]))
            {
                return false;
            }
        }
        return true;
    }
}
