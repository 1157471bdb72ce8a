using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace LastLine.Platform.Storage;

/// <summary>
/// The text of a store file: a format version and the values, each with its type, indented and
/// sorted by key so that a person can read and compare it. Reading is strict: anything not fully
/// understood counts as damage, so a store never starts from values it half-read.
/// </summary>
internal static class StoreDocument
{
    public const int FormatVersion = 1;

    private static readonly JsonWriterOptions writerOptions = new()
    {
        Indented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write(IEnumerable<StoreEntry> entries)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, writerOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("format", FormatVersion);
            writer.WriteStartObject("values");
            foreach (var entry in entries.OrderBy(e => e.Key, StringComparer.Ordinal))
                WriteEntry(writer, entry);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    /// <summary>The entries of a store file; throws <see cref="InvalidDataException"/> saying what is wrong.</summary>
    public static IReadOnlyList<StoreEntry> Read(string text)
    {
        using var document = Parse(text);
        var root = document.RootElement;
        Require(root.ValueKind == JsonValueKind.Object, "the file is not a JSON object");
        RequireKnownFormat(root);
        Require(root.TryGetProperty("values", out var values) && values.ValueKind == JsonValueKind.Object,
            "it has no \"values\" object");

        var entries = new List<StoreEntry>();
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in values.EnumerateObject())
        {
            Require(keys.Add(property.Name), $"\"{property.Name}\" appears twice");
            entries.Add(ReadEntry(property.Name, property.Value));
        }
        return entries;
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
            return JsonDocument.Parse(text);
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
        Require(element.ValueKind == JsonValueKind.Object, $"\"{key}\" is not an object with a type and a value");
        Require(element.TryGetProperty("type", out var type) && type.ValueKind == JsonValueKind.String,
            $"\"{key}\" has no type");
        Require(element.TryGetProperty("value", out var value), $"\"{key}\" has no value");
        return new StoreEntry(key, ReadValue(key, type.GetString()!, value), ReadMac(key, element));
    }

    private static object ReadValue(string key, string type, JsonElement value) => type switch
    {
        StoredValues.IntType => ReadInt(key, value),
        StoredValues.FloatType => ReadFloat(key, value),
        StoredValues.StringType => ReadString(key, value),
        _ => throw new InvalidDataException($"\"{key}\" has the unknown type \"{type}\""),
    };

    private static object ReadInt(string key, JsonElement value)
    {
        Require(value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out _), $"the value of \"{key}\" is not an int");
        return value.GetInt32();
    }

    private static object ReadFloat(string key, JsonElement value)
    {
        Require(value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number) && float.IsFinite(number),
            $"the value of \"{key}\" is not a finite float");
        return value.GetSingle();
    }

    private static object ReadString(string key, JsonElement value)
    {
        Require(value.ValueKind == JsonValueKind.String, $"the value of \"{key}\" is not a string");
        return value.GetString()!;
    }

    private static string? ReadMac(string key, JsonElement element)
    {
        if (!element.TryGetProperty("mac", out var mac))
            return null;
        Require(mac.ValueKind == JsonValueKind.String, $"the mac of \"{key}\" is not a string");
        return mac.GetString();
    }

    private static void Require(bool condition, string problem)
    {
        if (!condition)
            throw new InvalidDataException(problem);
    }
}
