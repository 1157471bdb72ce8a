using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace LastLine.Platform.Storage;

/// <summary>
/// The text of a store file: a format version and the values, each with its type, indented and
/// sorted by key so that a person can read and compare it. Reading goes value by value: a text that
/// is not a store file at all is damaged as a whole, but a value that cannot be read as its type is
/// left out alone, so that one bad line never costs the player the rest of their progress. Comments
/// and trailing commas, which a hand edit may leave, are accepted.
/// </summary>
internal static class StoreDocument
{
    public const int FormatVersion = 1;

    private const int LongestValueShown = 40;

    private static readonly JsonDocumentOptions readerOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private static readonly JsonWriterOptions writerOptions = new()
    {
        Indented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The text of <paramref name="entries"/>, which it sorts by key, written through <paramref name="buffer"/> (reused from save to save).</summary>
    public static string Write(List<StoreEntry> entries, ArrayBufferWriter<byte> buffer)
    {
        entries.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        buffer.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(buffer, writerOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("format", FormatVersion);
            writer.WriteStartObject("values");
            foreach (var entry in entries)
                WriteEntry(writer, entry);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        buffer.Write("\n"u8);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// The readable entries of a store file in file order (a key written twice comes twice) and the
    /// values left out; throws <see cref="InvalidDataException"/> saying what is wrong when the text is
    /// not a store file at all.
    /// </summary>
    public static StoreContents Read(string text)
    {
        using var document = Parse(text);
        var root = document.RootElement;
        Require(root.ValueKind == JsonValueKind.Object, "the file is not a JSON object");
        RequireKnownFormat(root);
        Require(root.TryGetProperty("values", out var values) && values.ValueKind == JsonValueKind.Object,
            "it has no \"values\" object");

        var entries = new List<StoreEntry>();
        var unreadable = new List<UnreadableValue>();
        foreach (var property in values.EnumerateObject())
        {
            try
            {
                entries.Add(ReadEntry(property.Name, property.Value));
            }
            catch (InvalidDataException e)
            {
                unreadable.Add(new UnreadableValue(property.Name, e.Message));
            }
        }
        return new StoreContents(entries, unreadable);
    }

    private static void WriteEntry(Utf8JsonWriter writer, StoreEntry entry)
    {
        writer.WriteStartObject(entry.Key);
        writer.WriteString("type", StoredValues.TypeName(entry.Value));
        writer.WritePropertyName("value");
        switch (entry.Value)
        {
            case int number:
                writer.WriteNumberValue(number);
                break;
            case float number:
                writer.WriteNumberValue(number);
                break;
            default:
                writer.WriteStringValue((string)entry.Value);
                break;
        }
        if (entry.Mac is not null)
            writer.WriteString("mac", entry.Mac);
        writer.WriteEndObject();
    }

    private static JsonDocument Parse(string text)
    {
        try
        {
            return JsonDocument.Parse(text, readerOptions);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"it is not valid JSON: {e.Message}", e);
        }
    }

    private static void RequireKnownFormat(JsonElement root)
    {
        Require(root.TryGetProperty("format", out var format) && format.ValueKind == JsonValueKind.Number
            && format.TryGetInt32(out _), "it has no format version");
        var found = format.GetInt32();
        Require(found <= FormatVersion, $"it was written in format {found}, newer than this game reads ({FormatVersion})");
        Require(found == FormatVersion, $"format {found} is not a known format");
    }

    private static StoreEntry ReadEntry(string key, JsonElement element)
    {
        Require(element.ValueKind == JsonValueKind.Object, $"it is {Shown(element)}, not an object with a type and a value");
        Require(element.TryGetProperty("type", out var type) && type.ValueKind == JsonValueKind.String, "it has no type");
        Require(element.TryGetProperty("value", out var value), "it has no value");
        return new StoreEntry(key, ReadValue(type.GetString()!, value), ReadMac(element));
    }

    private static object ReadValue(string type, JsonElement value) => type switch
    {
        StoredValues.IntType => ReadInt(value),
        StoredValues.FloatType => ReadFloat(value),
        StoredValues.StringType => ReadString(value),
        _ => throw new InvalidDataException($"it has the unknown type \"{type}\""),
    };

    private static object ReadInt(JsonElement value)
    {
        Require(value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out _), $"its value {Shown(value)} is not an int");
        return value.GetInt32();
    }

    private static object ReadFloat(JsonElement value)
    {
        Require(value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number) && float.IsFinite(number),
            $"its value {Shown(value)} is not a finite float");
        return value.GetSingle();
    }

    private static object ReadString(JsonElement value)
    {
        Require(value.ValueKind == JsonValueKind.String, $"its value {Shown(value)} is not a string");
        return value.GetString()!;
    }

    private static string? ReadMac(JsonElement element)
    {
        if (!element.TryGetProperty("mac", out var mac))
            return null;
        Require(mac.ValueKind == JsonValueKind.String, "its check is not a string");
        return mac.GetString();
    }

    /// <summary>The value as the file has it, on one line and cut short, for a log line.</summary>
    private static string Shown(JsonElement value)
    {
        var text = string.Join(' ', value.GetRawText().Split([' ', '\t', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries));
        return text.Length <= LongestValueShown ? text : text[..LongestValueShown] + "…";
    }

    private static void Require(bool condition, string problem)
    {
        if (!condition)
            throw new InvalidDataException(problem);
    }
}
