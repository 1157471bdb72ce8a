/*
 * Writes a recorded battle as a compressed text stream and rebuilds it from one. Going out, Write
 * turns the header, then the frames, into JSON lines, feeding each to a running hash and to the
 * compressor, and closes with an unhashed end line carrying the count and the checksum. Coming
 * back, Read unpacks the stream into lines, checks the header, adds frames to a new recording
 * while hashing the same bytes, and returns once CheckEnd accepts the end line. The two directions
 * mirror each other: a field name, array position or omitted default changed on one side must
 * change on the other.
 */
using System.Globalization;
using System.IO.Compression;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using LastLine.Platform.Core;

namespace LastLine.Game.Replays;

/// <summary>
/// The replay file (docs/replay-format.md): gzip-compressed JSON lines, a header, one line per
/// frame or run of identical idle frames, and an end line with the frame count and the SHA-256 of
/// every line before it, so that a truncated or edited file is told from a whole one.
/// </summary>
public static class ReplayFile
{
    public const string Format = "LastLineReplay";
    /// <summary>
    /// Write stamps this number and ReadHeader accepts 1 up to it, so raise it when the layout
    /// changes in a way that a reader of the current number would misread.
    /// </summary>
    public const int Version = 1;
    public const string Extension = ".llreplay";

    /// <summary>The longest frame a replay may hold, in seconds: far past any real one, short of nonsense.</summary>
    public const float LongestFrame = 60;

    /// <summary>
    /// Throws on malformed bytes instead of putting replacement characters in their place; Parse
    /// depends on that to detect them.
    /// </summary>
    private static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// The compressor's trailer is written when it is disposed at the end of this method, so the
    /// output is complete only after the return. The output stream stays open and belongs to the
    /// caller.
    /// </summary>
    public static void Write(Stream output, Replay replay)
    {
        using var gzip = new GZipStream(output, CompressionLevel.SmallestSize, leaveOpen: true);
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        // Hashes and compresses the same bytes, line feed included. Whatever should be covered by
        // the checksum has to go through here.
        void Line(byte[] line)
        {
            hash.AppendData(line);
            gzip.Write(line);
        }

        // The frame count is taken from the recording, not from the header passed in, because
        // CheckEnd refuses a file whose header and end line disagree on it.
        Line(HeaderLine(replay.Header with { Frames = replay.Steps.Steps.Count }));
        var steps = replay.Steps.Steps;
        // Steps by whole runs. RunLength returns at least 1, so the loop moves on even for frames
        // that cannot be merged.
        for (var i = 0; i < steps.Count;)
        {
            var run = RunLength(replay.Steps, i);
            Line(FrameLine(replay.Steps, steps[i], run));
            i += run;
        }

        // Bypasses Line, since the checksum cannot cover the line that carries it. The hash is
        // finished inside the callback, after the last frame line was added.
        gzip.Write(JsonLine(w =>
        {
            w.WriteNumber("end", steps.Count);
            w.WriteString("sha256", Convert.ToHexStringLower(hash.GetHashAndReset()));
        }));
    }

    /// <exception cref="ReplayException">The file is damaged, truncated, edited, foreign or from a newer game.</exception>
    public static Replay Read(Stream input)
    {
        var lines = Lines(input);
        if (lines.Count == 0)
        {
            throw new ReplayException("the file is empty");
        }

        var header = ReadHeader(lines[0]);
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var recording = new StepRecording();
        // Starts at the header again, although it is already read, because its bytes belong to the
        // checksum; frames are read from index 1 on. The index counts from 0 and the line numbers
        // in messages from 1.
        for (var n = 0; n < lines.Count; n++)
        {
            using var line = Parse(lines[n], n + 1);
            var root = line.RootElement;
            if (root.TryGetProperty("end", out var end))
            {
                // The hash is taken before this line is added to it, which matches what Write had
                // hashed at the same point.
                CheckEnd(root, end, hash.GetHashAndReset(), recording.Steps.Count, header.Frames, n + 1 == lines.Count);
                return new Replay(header, recording);
            }

            hash.AppendData(lines[n]);
            // Lines strips the line feed that Write hashed with the line; without putting it back
            // no checksum would match.
            hash.AppendData("\n"u8);
            if (n > 0)
            {
                ReadFrame(root, recording, n + 1);
            }
        }

        throw new ReplayException("the file is truncated: its end line is missing");
    }

    /// <summary>
    /// Counts how many frames from this one on can share a line: idle ones with exactly equal
    /// duration and input. Four idle frames lasting 0.5, 0.5, 0.5 and 0.25 s with equal input give
    /// 3, then 1. A frame that is not idle gives 1, even when the next looks the same.
    /// </summary>
    private static int RunLength(StepRecording recording, int first)
    {
        var steps = recording.Steps;
        var step = steps[first];
        var run = 1;
        while (IsIdle(step) && first + run < steps.Count && IsIdle(steps[first + run])
            && steps[first + run].Delta == step.Delta && steps[first + run].Input == step.Input)
        {
            run++;
        }

        return run;
    }

    /// <summary>
    /// Idle concerns the attached lists alone. A frame with the pointer held down still counts, and
    /// merges with its neighbours as long as the input stays equal.
    /// </summary>
    private static bool IsIdle(in RecordedStep step) => step.EventCount == 0 && step.SignalCount == 0 && step.AdStepCount == 0;

    private static byte[] HeaderLine(ReplayHeader header) => JsonLine(w =>
    {
        w.WriteString("format", Format);
        w.WriteNumber("version", Version);
        w.WriteString("scene", header.Scene);
        w.WriteNumber("level", header.Level);
        w.WriteNumber("seed", header.Seed);
        w.WriteNumber("samples", header.Samples);
        w.WriteString("tables", header.Tables);
        // The sortable format keeps whole seconds and no time zone; ReadHeader parses with the
        // same format and culture, whatever the player's locale.
        w.WriteString("date", header.Date.ToString("s", CultureInfo.InvariantCulture));
        w.WriteString("result", header.Result);
        w.WriteNumber("stars", header.Stars);
        w.WriteNumber("frames", header.Frames);
        w.WriteStartObject("clock");
        w.WriteNumber("time", header.Time);
        w.WriteNumber("unscaled", header.UnscaledTime);
        w.WriteNumber("frame", header.FrameCount);
        w.WriteNumber("scale", header.TimeScale);
        w.WriteEndObject();
        w.WriteStartObject("start");
        Values(w, "plain", header.Plain);
        Values(w, "protected", header.Protected);
        w.WriteEndObject();
    });

    private static void Values(Utf8JsonWriter w, string name, IReadOnlyDictionary<string, string> values)
    {
        w.WriteStartObject(name);
        // Sorted so that equal stores give equal bytes, whatever order the dictionary yields its
        // keys in.
        foreach (var (key, value) in values.OrderBy(v => v.Key, StringComparer.Ordinal))
        {
            w.WriteString(key, value);
        }

        w.WriteEndObject();
    }

    /// <summary>
    /// Duration and pointer position are written for each line; the rest is left out at its
    /// default, which ReadFrame puts back. Three idle frames of 0.5 s with the pointer held at (3,
    /// 4) become {"d":0.5,"x":3,"y":4,"h":1,"n":3}.
    /// </summary>
    private static byte[] FrameLine(StepRecording recording, RecordedStep step, int run) => JsonLine(w =>
    {
        w.WriteNumber("d", step.Delta);
        w.WriteNumber("x", step.Input.PointerPosition.X);
        w.WriteNumber("y", step.Input.PointerPosition.Y);
        if (step.Input.PointerHeld)
        {
            w.WriteNumber("h", 1);
        }

        if (step.Input.BackPressed)
        {
            w.WriteNumber("b", 1);
        }

        if (step.Input.Wheel != 0)
        {
            w.WriteNumber("w", step.Input.Wheel);
        }

        if (step.Input.Key != GameKey.None)
        {
            w.WriteString("k", step.Input.Key.ToString());
        }

        if (step.Input.SecondaryPressed)
        {
            w.WriteNumber("r", 1);
        }

        if (step.EventCount > 0)
        {
            w.WriteStartArray("e");
            for (var i = 0; i < step.EventCount; i++)
            {
                var e = recording.Events[step.FirstEvent + i];
                w.WriteStartArray();
                w.WriteStringValue(e.Kind.ToString());
                w.WriteNumberValue(e.Position.X);
                w.WriteNumberValue(e.Position.Y);
                // Makes the array three or four items long, and Events tells from the length
                // whether a key follows.
                if (e.Key != GameKey.None)
                {
                    w.WriteStringValue(e.Key.ToString());
                }

                w.WriteEndArray();
            }

            w.WriteEndArray();
        }

        if (step.SignalCount > 0)
        {
            w.WriteStartArray("s");
            for (var i = 0; i < step.SignalCount; i++)
            {
                w.WriteStringValue(recording.Signals[step.FirstSignal + i].ToString());
            }

            w.WriteEndArray();
        }

        if (step.AdStepCount > 0)
        {
            w.WriteStartArray("a");
            for (var i = 0; i < step.AdStepCount; i++)
            {
                var ad = recording.AdSteps[step.FirstAdStep + i];
                // AdSteps reads these by index: 0 the step, 1 whether the game is covered, 2 and 3
                // the pointer, 4 held, 5 back, 6 the wheel, then optionally 7 the key and 8 the
                // secondary press. Reordering them would break the reader.
                w.WriteStartArray();
                w.WriteNumberValue(ad.Step);
                w.WriteNumberValue(ad.CoversGame ? 1 : 0);
                w.WriteNumberValue(ad.GameInput.PointerPosition.X);
                w.WriteNumberValue(ad.GameInput.PointerPosition.Y);
                w.WriteNumberValue(ad.GameInput.PointerHeld ? 1 : 0);
                w.WriteNumberValue(ad.GameInput.BackPressed ? 1 : 0);
                w.WriteNumberValue(ad.GameInput.Wheel);
                // Both are written or neither, as the reader takes 7 or 9 items and refuses 8. A
                // secondary press without a key therefore writes the key as "None".
                if (ad.GameInput.Key != GameKey.None || ad.GameInput.SecondaryPressed)
                {
                    w.WriteStringValue(ad.GameInput.Key.ToString());
                    w.WriteNumberValue(ad.GameInput.SecondaryPressed ? 1 : 0);
                }

                w.WriteEndArray();
            }

            w.WriteEndArray();
        }

        if (run > 1)
        {
            w.WriteNumber("n", run);
        }
    });

    /// <summary>
    /// Builds one object and its closing line feed. The writer escapes line feeds inside strings
    /// and does not indent by default, so the byte appears at the end alone and Lines can split on
    /// it.
    /// </summary>
    private static byte[] JsonLine(Action<Utf8JsonWriter> body)
    {
        using var buffer = new MemoryStream();
        // The writer must be disposed before the line feed is added, since disposing flushes its
        // buffered JSON into the memory stream.
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            body(w);
            w.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>
    /// Unpacks the whole stream into memory and splits it at line feeds, which are dropped. An
    /// empty result is left for Read to report.
    /// </summary>
    private static List<byte[]> Lines(Stream input)
    {
        var lines = new List<byte[]>();
        try
        {
            using var gzip = new GZipStream(input, CompressionMode.Decompress, leaveOpen: true);
            using var all = new MemoryStream();
            gzip.CopyTo(all);
            var bytes = all.ToArray();
            var start = 0;
            for (var i = 0; i < bytes.Length; i++)
            {
                if (bytes[i] == (byte)'\n')
                {
                    lines.Add(bytes[start..i]);
                    start = i + 1;
                }
            }

            // A finished line ends in a line feed, so bytes left over after the last one mean that
            // the writing or copying stopped midway.
            if (start < bytes.Length)
            {
                throw new ReplayException("the file is truncated: its last line is cut short");
            }
        }
        catch (InvalidDataException e)
        {
            throw new ReplayException("the file is damaged: it is not gzip-compressed or its compression is broken", e);
        }

        return lines;
    }

    private static JsonDocument Parse(byte[] line, int number)
    {
        try
        {
            // Called for its exception, not its count: the JSON parser may leave malformed text
            // inside strings unnoticed until it is read, where the error would no longer be tied
            // to this line.
            utf8.GetCharCount(line);
            return JsonDocument.Parse(line);
        }
        catch (Exception e) when (e is JsonException or DecoderFallbackException)
        {
            throw new ReplayException($"the file is damaged: line {number} is not a JSON object", e);
        }
    }

    /// <summary>
    /// Checks the format first, then the version, then the rest, so that a foreign file or one from
    /// a newer game gets its own message rather than being called damaged over a field that
    /// differs.
    /// </summary>
    private static ReplayHeader ReadHeader(byte[] line)
    {
        using var document = Parse(line, 1);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.String || format.GetString() != Format)
        {
            throw new ReplayException("the file is not a Last Line replay");
        }

        var version = Field(root, "version", 1, static e => e.GetInt32());
        if (version > Version)
        {
            throw new ReplayException($"the replay is of version {version}, made by a newer game than this one (which plays version {Version})");
        }

        if (version < 1)
        {
            throw new ReplayException($"the file is damaged: line 1 gives the version {version}");
        }

        // The exception thrown here is turned by Field into a message naming the field. Both
        // elements belong to the document and are usable only until it is disposed at the end of
        // this method.
        var clock = Field(root, "clock", 1, static e => e.ValueKind == JsonValueKind.Object ? e : throw new FormatException());
        var start = Field(root, "start", 1, static e => e.ValueKind == JsonValueKind.Object ? e : throw new FormatException());
        var header = new ReplayHeader(
            Field(root, "scene", 1, Text),
            Field(root, "level", 1, static e => e.GetInt32()),
            Field(root, "seed", 1, static e => e.GetInt32()),
            Field(root, "samples", 1, static e => e.GetInt64() >= 0 ? e.GetInt64() : throw new FormatException()),
            Field(root, "tables", 1, Text),
            Field(root, "date", 1, static e => DateTime.ParseExact(Text(e), "s", CultureInfo.InvariantCulture)),
            Field(clock, "time", 1, Finite),
            Field(clock, "unscaled", 1, Finite),
            Field(clock, "frame", 1, static e => e.GetInt64()),
            (float)Field(clock, "scale", 1, Finite),
            Field(start, "plain", 1, StoreValues),
            Field(start, "protected", 1, StoreValues))
        {
            Result = Field(root, "result", 1, static e => Text(e) is ReplayResults.Won or ReplayResults.Lost or ReplayResults.Left ? Text(e) : throw new FormatException()),
            Stars = Field(root, "stars", 1, static e => e.GetInt32()),
            Frames = Field(root, "frames", 1, static e => e.GetInt32() >= 0 ? e.GetInt32() : throw new FormatException()),
        };
        if (header.Level < 1 || header.TimeScale < 0)
        {
            throw new ReplayException("the file is damaged: line 1 gives an impossible level or time scale");
        }

        return header;
    }

    /// <summary>
    /// Rebuilds the frames of one line. Optional fields are looked up first, because Field treats a
    /// missing one as damage.
    /// </summary>
    private static void ReadFrame(JsonElement root, StepRecording recording, int number)
    {
        var delta = (float)Field(root, "d", number, Finite);
        if (delta < 0 || delta > LongestFrame)
        {
            throw new ReplayException($"the file is damaged: line {number} gives a frame of {delta} s");
        }

        var input = new InputFrame(
            new Vector2((float)Field(root, "x", number, Finite), (float)Field(root, "y", number, Finite)),
            Flag(root, "h", number),
            Flag(root, "b", number),
            root.TryGetProperty("w", out _) ? (float)Field(root, "w", number, Finite) : 0,
            root.TryGetProperty("k", out _) ? Field(root, "k", number, Key) : GameKey.None,
            Flag(root, "r", number));
        var events = root.TryGetProperty("e", out _) ? Field(root, "e", number, Events) : [];
        var signals = root.TryGetProperty("s", out _) ? Field(root, "s", number, Signals) : [];
        var adSteps = root.TryGetProperty("a", out _) ? Field(root, "a", number, AdSteps) : [];
        var run = root.TryGetProperty("n", out _) ? Field(root, "n", number, static e => e.GetInt32()) : 1;
        // Events, signals and ad steps belong to a single frame, so a line with any of them may
        // not repeat. A count of 0 or less is refused as well.
        if (run < 1 || (run > 1 && (events.Count > 0 || signals.Count > 0 || adSteps.Count > 0)))
        {
            throw new ReplayException($"the file is damaged: line {number} repeats a frame {run} times");
        }

        for (var i = 0; i < run; i++)
        {
            recording.Add(delta, input, events, signals);
        }

        // Added after the frame they belong to; the check above guarantees that the loop added
        // exactly one when there are any.
        foreach (var ad in adSteps)
        {
            recording.AddAdStep(ad.Step, ad.CoversGame, ad.GameInput);
        }
    }

    private static void CheckEnd(JsonElement root, JsonElement end, byte[] hash, int frames, int headerFrames, bool isLast)
    {
        // A missing or unreadable count becomes -1, which no number of frames equals, so it fails
        // the comparison below.
        var count = end.ValueKind == JsonValueKind.Number && end.TryGetInt32(out var n) ? n : -1;
        var sum = root.TryGetProperty("sha256", out var s) && s.ValueKind == JsonValueKind.String ? s.GetString() : null;
        // The end line must be last, and its count must match both the frames read and the header.
        // This comes before the checksum so that lost frames are reported as damage, not as an
        // edit.
        if (!isLast || count != frames || count != headerFrames)
        {
            throw new ReplayException("the file is damaged: its frames do not add up to the count it gives");
        }

        if (sum != Convert.ToHexStringLower(hash))
        {
            throw new ReplayException("the file has been changed since it was recorded: its checksum does not match");
        }
    }

    /// <summary>
    /// Turns the exceptions that the read callbacks throw for a wrong type, format or range into
    /// one message with the line and field. Callbacks can thus reject a value by throwing a bare
    /// FormatException.
    /// </summary>
    private static T Field<T>(JsonElement parent, string name, int line, Func<JsonElement, T> read)
    {
        if (!parent.TryGetProperty(name, out var value))
        {
            throw new ReplayException($"the file is damaged: line {line} has no \"{name}\"");
        }

        try
        {
            return read(value);
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or OverflowException or ArgumentException)
        {
            throw new ReplayException($"the file is damaged: line {line} has an unreadable \"{name}\"", e);
        }
    }

    /// <summary>
    /// Absent means false and 1 means true. An explicit 0 is refused, since the writer leaves the
    /// field out instead.
    /// </summary>
    private static bool Flag(JsonElement root, string name, int line) =>
        root.TryGetProperty(name, out _) && Field(root, name, line, static e => e.GetInt32() == 1 ? true : throw new FormatException());

    private static string Text(JsonElement e) => e.GetString() ?? throw new FormatException();

    /// <summary>
    /// A number too large for a double, such as 1e999, can parse as infinity, which is refused
    /// here.
    /// </summary>
    private static double Finite(JsonElement e) => double.IsFinite(e.GetDouble()) ? e.GetDouble() : throw new FormatException();

    private static Dictionary<string, string> StoreValues(JsonElement e)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var property in e.EnumerateObject())
        {
            var text = Text(property.Value);
            // A name given twice keeps its last value.
            values[property.Name] = StoreSnapshot.IsValue(text) ? text : throw new FormatException();
        }

        return values;
    }

    private static List<InputEvent> Events(JsonElement e)
    {
        var events = new List<InputEvent>();
        foreach (var item in e.EnumerateArray())
        {
            var length = item.GetArrayLength();
            if (length is not (3 or 4) || !Enum.TryParse<InputEventKind>(Text(item[0]), out var kind) || !Enum.IsDefined(kind))
            {
                throw new FormatException();
            }

            // Only a key press names its key, and a key press always does.
            var key = length == 4 ? Key(item[3]) : GameKey.None;
            // Refuses both mismatches: a key press without a key, and another kind of event with
            // one.
            if ((kind == InputEventKind.KeyPress) != (key != GameKey.None))
            {
                throw new FormatException();
            }

            events.Add(new InputEvent(kind, new Vector2((float)Finite(item[1]), (float)Finite(item[2])), key));
        }

        return events;
    }

    private static List<RecordedAdStep> AdSteps(JsonElement e)
    {
        var steps = new List<RecordedAdStep>();
        foreach (var item in e.EnumerateArray())
        {
            var length = item.GetArrayLength();
            var step = length is 7 or 9 ? item[0].GetInt32() : throw new FormatException();
            // Steps must start at 0 or later and strictly rise: 0, 3, 4 passes, while 3, 3 or 4, 2
            // is refused.
            if (step < 0 || (steps.Count > 0 && step <= steps[^1].Step))
            {
                throw new FormatException();
            }

            var input = new InputFrame(new Vector2((float)Finite(item[2]), (float)Finite(item[3])), Bit(item[4]), Bit(item[5]), (float)Finite(item[6]),
                length == 9 ? Key(item[7], allowNone: true) : GameKey.None, length == 9 && Bit(item[8]));
            steps.Add(new RecordedAdStep(step, Bit(item[1]), input));
        }

        return steps;
    }

    private static GameKey Key(JsonElement e) => Key(e, allowNone: false);

    /// <summary>
    /// Enum parsing also accepts numbers written as text, so "5" could pass for a key; the last
    /// test insists on a name. "None" passes only for ad steps, where it fills the key's place
    /// beside a secondary press.
    /// </summary>
    private static GameKey Key(JsonElement e, bool allowNone) =>
        Enum.TryParse<GameKey>(Text(e), out var key) && Enum.IsDefined(key) && (allowNone || key != GameKey.None) && !int.TryParse(Text(e), out _)
            ? key
            : throw new FormatException();

    /// <summary>
    /// Unlike Flag, accepts 0, because array items have fixed places and cannot be left out.
    /// </summary>
    private static bool Bit(JsonElement e) => e.GetInt32() switch
    {
        0 => false,
        1 => true,
        _ => throw new FormatException(),
    };

    private static List<ApplicationSignal> Signals(JsonElement e)
    {
        var signals = new List<ApplicationSignal>();
        foreach (var item in e.EnumerateArray())
        {
            signals.Add(Enum.TryParse<ApplicationSignal>(Text(item), out var signal) && Enum.IsDefined(signal) ? signal : throw new FormatException());
        }

        return signals;
    }
}
