/*
 * Checks that a replay survives being written and read back, that a damaged or foreign file is
 * refused with a reason in one line, and that a replay recorded with other content tables will not
 * play. The tests start from Sample, a small replay holding many kinds of step. Bytes turns it
 * into the compressed file, and Text and Gzip open that file and pack it again so that its content
 * can be altered while the compression stays intact.
 */
using System.IO.Compression;
using System.Numerics;
using System.Text;
using LastLine.Game.Replays;
using LastLine.Platform.Core;
using LastLine.Platform.Resources;

namespace LastLine.Game.Tests.Replays;

public sealed class ReplayFileTests
{
    private static readonly Vector2 place = new(412.5f, 300.25f);

    [Fact]
    public void AReplayReadsBackFrameForFrameWithItsEventsSignalsAndRunsOfIdleFrames()
    {
        var written = Sample();

        var read = ReplayFile.Read(new MemoryStream(Bytes(written)));

        // Sample adds nine steps, and its two ad steps are not counted as frames. Record equality
        // compares dictionaries by reference, so the header read back borrows the written ones
        // here, and their contents are compared in the next two assertions.
        Assert.Equal(written.Header with { Frames = 9 }, read.Header with { Plain = written.Header.Plain, Protected = written.Header.Protected });
        Assert.Equal(written.Header.Plain, read.Header.Plain);
        Assert.Equal(written.Header.Protected, read.Header.Protected);
        Assert.Equal(written.Steps.Steps, read.Steps.Steps);
        Assert.Equal(written.Steps.Events, read.Steps.Events);
        Assert.Equal(written.Steps.Signals, read.Steps.Signals);
        Assert.Equal(written.Steps.AdSteps, read.Steps.AdSteps);
    }

    public static TheoryData<string, Func<byte[], byte[]>, string> Damages => new()
    {
        { "not gzip", _ => Encoding.UTF8.GetBytes("{\"format\":\"LastLineReplay\"}\n"), "not gzip-compressed" },
        { "empty", _ => Gzip(""), "empty" },
        { "cut short", bytes => Gzip(Text(bytes)[..(Text(bytes).Length * 2 / 3)]), "truncated" },
        { "the compressed file cut short", bytes => bytes[..^12], "truncated" },
        { "broken compression", bytes => [.. bytes[..(bytes.Length / 2)], .. new byte[40], .. bytes[(bytes.Length / 2)..]], "damaged" },
        { "a gold value edited", bytes => Gzip(Text(bytes).Replace("i:250", "i:99999")), "changed since it was recorded" },
        { "a frame edited", bytes => Gzip(Text(bytes).Replace("\"x\":640", "\"x\":641")), "changed since it was recorded" },
        { "a frame line broken", bytes => Gzip(Text(bytes).Replace("\"d\":", "\"d\"")), "line 2 is not a JSON object" },
        { "an unknown event", bytes => Gzip(Text(bytes).Replace("PointerPress", "Teleport")), "line 3 has an unreadable \"e\"" },
        { "an unknown key", bytes => Gzip(Text(bytes).Replace("\"k\":\"Digit1\"", "\"k\":\"F13\"")), "line 5 has an unreadable \"k\"" },
        { "a key press without its key", bytes => Gzip(Text(bytes).Replace(",\"Digit1\"]", "]")), "line 5 has an unreadable \"e\"" },
        { "a newer version", bytes => Gzip(Text(bytes).Replace("\"version\":1", "\"version\":2")), "version 2, made by a newer game" },
        { "another format", bytes => Gzip(Text(bytes).Replace("LastLineReplay", "SomethingElse")), "not a Last Line replay" },
        { "no level", bytes => Gzip(Text(bytes).Replace("\"level\":3,", "")), "line 1 has no \"level\"" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedOrForeignFileIsRefusedWithItsReason(string damage, Func<byte[], byte[]> spoil, string reason)
    {
        var bytes = spoil(Bytes(Sample()));

        var refusal = Assert.Throws<ReplayException>(() => ReplayFile.Read(new MemoryStream(bytes)));

        // The label is put into the failure text because the row's functions would not tell a
        // reader which damage failed.
        Assert.True(refusal.Message.Contains(reason, StringComparison.Ordinal), $"{damage}: {refusal.Message}");
        Assert.DoesNotContain('\n', refusal.Message);
    }

    [Fact]
    public void AReplayMadeWithOtherTablesDoesNotPlay()
    {
        var replay = Sample();
        var tables = ContentTablesChecksum.Of(ResourceLocator.Find());

        // The same replay with the checksum of the present tables must pass first. That shows the
        // refusal below comes from the checksum alone.
        ReplayPlayback.EnsurePlayable(replay with { Header = replay.Header with { Tables = tables } }, ResourceLocator.Find());
        var refusal = Assert.Throws<ReplayException>(() => ReplayPlayback.EnsurePlayable(replay, ResourceLocator.Find()));

        Assert.Contains("other content tables", refusal.Message, StringComparison.Ordinal);
    }

    private static Replay Sample()
    {
        // The steps differ in length, pointer, keys, wheel, events and signals, so a field lost in
        // the file shows up in the comparison. Steps alike in a row, as the two plain idle ones
        // are, give the run of idle frames. The row numbers in Damages depend on this order, so a
        // step put in before the Digit1 one shifts the lines they expect.
        var steps = new StepRecording();
        var idle = new InputFrame(new Vector2(640, 360), false);
        steps.Add(1 / 60f, idle, [], []);
        steps.Add(1 / 60f, new InputFrame(place, true), [InputEvent.Move(place), InputEvent.Press(place)], [ApplicationSignal.FocusGained]);
        steps.Add(1 / 60f, idle, [InputEvent.Release(place)], []);
        steps.Add(1 / 60f, idle with { Key = GameKey.Digit1 }, [InputEvent.KeyDown(GameKey.Digit1)], []);
        steps.Add(1 / 60f, idle with { SecondaryPressed = true }, [InputEvent.SecondaryPress(place)], []);
        steps.Add(1 / 60f, idle, [], []);
        steps.Add(1 / 60f, idle, [], []);
        steps.Add(1 / 30f, idle with { BackPressed = true, Wheel = -1.5f }, [InputEvent.Back], [ApplicationSignal.FocusLost, ApplicationSignal.Paused]);
        // A full-screen ad covered the game and took the back key on the frame's second input step.
        steps.AddAdStep(1, true, idle);
        steps.AddAdStep(2, true, idle with { Key = GameKey.Space });
        steps.Add(0.1f, idle, [], [ApplicationSignal.Resumed]);
        // The checksum "0123abcd" is made up, which the test of other tables relies on. The Name
        // value has a colon within its text, so a reader that split at every colon would be
        // caught.
        var header = new ReplayHeader("Play", 3, 42, 1234, "0123abcd", new DateTime(2026, 12, 25, 10, 15, 2), 12.5, 13.25, 751, 1, new Dictionary<string, string> { ["Sound"] = "i:1", ["Name"] = "s:a:b" }, new Dictionary<string, string> { ["Gold"] = "i:250", ["Rate"] = "f:0.1" })
        {
            Result = ReplayResults.Won,
            Stars = 2,
        };
        return new Replay(header, steps);
    }

    private static byte[] Bytes(Replay replay)
    {
        var stream = new MemoryStream();
        ReplayFile.Write(stream, replay);
        return stream.ToArray();
    }

    private static string Text(byte[] gzip)
    {
        using var reader = new StreamReader(new GZipStream(new MemoryStream(gzip), CompressionMode.Decompress));
        return reader.ReadToEnd();
    }

    private static byte[] Gzip(string text)
    {
        var stream = new MemoryStream();
        // The compressor writes its last block and trailer when it is disposed, so the block must
        // end before the bytes are taken from the stream.
        using (var gzip = new GZipStream(stream, CompressionLevel.Fastest, leaveOpen: true))
        {
            gzip.Write(Encoding.UTF8.GetBytes(text));
        }

        return stream.ToArray();
    }
}
