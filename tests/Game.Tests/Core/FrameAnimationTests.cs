/*
 * Plays frame folders through Master.PlayAnimation and compares the pictures shown with the
 * expected sequence. The constructor builds a Master, a target renderer and an owner component
 * over a temporary resources root, and Dispose deletes that root. A test writes its frames, calls
 * Play and lets Run step the host while it fills the shown list and the callback raises completed.
 * The first frame appears one delay after Play, so stopping at a half delay keeps checks clear of
 * the moment a frame changes.
 */
using System.Buffers.Binary;
using LastLine.Game.Core;
using LastLine.Game.Tests.Hosting;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;
using LastLine.Platform.Services;

namespace LastLine.Game.Tests.Core;

/// <summary>
/// Frame animations over a throw-away resources folder of frame folders: each step's frame is
/// recorded, so a test reads the sequence the player would see.
/// </summary>
public sealed class FrameAnimationTests : IDisposable
{
    private const string Folder = "Textures/Test/Frames";
    private const float Delay = 0.1f;

    private readonly string root = Directory.CreateTempSubdirectory("lastline-frames-").FullName;
    private readonly GameTestHost host;
    private readonly SpriteRenderer target;
    private readonly Component owner;
    /// <summary>
    /// Names of the pictures in the order they appeared; Run adds to it and nothing clears it, so a
    /// second Play in the same test continues the list.
    /// </summary>
    private readonly List<string?> shown = [];
    private int completed;

    public FrameAnimationTests()
    {
        // The host reads from the temporary root, so frames written by a test are the only ones it
        // can find.
        host = new GameTestHost(resourcesRoot: root);
        host.Engine.MakeCurrent();
        new GameObject("Master").AddComponent<Master>();
        target = new GameObject("Target").AddComponent<SpriteRenderer>();
        owner = new GameObject("Owner").AddComponent<Idle>();
        host.Step();
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    [InlineData(13, 0, 20, "0 1 2 3 4 5 6 7 8 9 10 11 12")]
    [InlineData(20, 5, 16, "5 6 7 8 9 10 11 12 13 14 15 16")]
    [InlineData(20, 7, 3, "")]
    public void FramesShowInNumberOrderWithinTheRangeAndTheCallbackFollowsOneDelayAfterTheLast(int frameCount, int start, int end, string expected)
    {
        WriteFrames(Folder, Enumerable.Range(0, frameCount).Select(n => n + ".png"));
        var steps = expected.Length == 0 ? 0 : expected.Split(' ').Length;

        Play(start, end, isLoop: false);
        // With n frames the last one shows at n delays and the callback comes at n + 1. For 13
        // frames this stops at 13.5 delays with nothing completed, and one delay later, at 14.5,
        // the callback has run. A range whose start lies past its end shows nothing and still
        // completes after one delay.
        Run(Delay * (steps + 0.5f));
        Assert.Equal(0, completed);
        Run(Delay);

        Assert.Equal(expected, string.Join(' ', shown));
        Assert.Equal(1, completed);
        // Splitting an empty text gives one empty string, which matches the fallback for a target
        // that never got a sprite.
        Assert.Equal(expected.Split(' ')[^1], target.Sprite?.Name ?? "");
        Assert.False(host.Log.Contains(Folder));
    }

    [Fact]
    public void ALoopStartsOverAfterItsLastFrameAndNeverCompletes()
    {
        WriteFrames(Folder, Enumerable.Range(0, 6).Select(n => n + ".png"));

        Play(2, 4, isLoop: true);
        Run(Delay * 7.5f);

        // At 7.5 delays seven frames have shown: two full rounds of 2 3 4 and the first frame of a
        // third.
        Assert.Equal("2 3 4 2 3 4 2", string.Join(' ', shown));
        Assert.Equal(0, completed);
    }

    [Theory]
    [InlineData("host")]
    [InlineData("target")]
    public void DestroyingTheHostOrTheTargetStopsTheAnimationSilently(string destroyed)
    {
        WriteFrames(Folder, Enumerable.Range(0, 10).Select(n => n + ".png"));
        Play(0, 9, isLoop: false);
        // Frames 0, 1 and 2 are out by now. The ten delays that follow would show the other seven
        // if the animation went on.
        Run(Delay * 3.5f);

        (destroyed == "host" ? owner.GameObject : target.GameObject).Destroy();
        Run(Delay * 10);

        // Stopping this way also drops the callback, so code that waits for completion hears
        // nothing once either object is gone.
        Assert.Equal("0 1 2", string.Join(' ', shown));
        Assert.Equal(0, completed);
    }

    [Fact]
    public void PlayingAgainOnTheSameHostStopsTheFirstAnimationAndEveryTaskTheHostWaitedFor()
    {
        WriteFrames(Folder, Enumerable.Range(0, 10).Select(n => n + ".png"));
        var waited = false;
        // Due at 3 delays and hosted by the same owner. The second Play comes at 2.5 delays, and
        // the run after it goes well past 3, so the task would have fired had it not been stopped.
        Master.WaitAndDo(Delay * 3, () => waited = true, owner, false);
        Play(0, 9, isLoop: true);
        Run(Delay * 2.5f);

        Play(7, 8, isLoop: false);
        Run(Delay * 3.5f);

        // Frames 0 and 1 belong to the first animation and 7 and 8 to the second, whose callback
        // comes at its third delay.
        Assert.Equal("0 1 7 8", string.Join(' ', shown));
        Assert.False(waited);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void AFrozenGameHoldsTheCurrentFrame()
    {
        WriteFrames(Folder, Enumerable.Range(0, 10).Select(n => n + ".png"));
        Play(0, 9, isLoop: false);
        Run(Delay * 2.5f);

        // Five real seconds are fifty delays, yet no frame moves, because the animation runs on
        // game time.
        host.RunRealSeconds(5);

        Assert.Equal("0 1", string.Join(' ', shown));
        // The half delay already waited is kept: 2.5 and 1 make 3.5 delays, so exactly one more
        // frame appears.
        Run(Delay);
        Assert.Equal("0 1 2", string.Join(' ', shown));
    }

    /// <summary>Folders a maintainer could ship by mistake: what plays, and what the one log line says.</summary>
    public static TheoryData<string, string, string> FaultyFolders => new()
    {
        { "0.png 1.png 3.png 4.png", "0 1 3 4", "frame 2 missing" },
        { "0.png 1.png 2.txt 3.png notes.png", "0 1 3", "\"2.txt\" is not a PNG image; \"notes.png\" is not a numbered frame; frame 2 missing" },
        { "0.png 1.PNG 2147483647.png", "0 2147483647", "\"1.PNG\" is not a PNG image; frame 1, 2, 3, 4, 5 and 2147483641 more missing" },
        { "readme.txt", "", "\"readme.txt\" is not a numbered frame; holds no frames" },
        { "", "", "does not exist" },
    };

    [Theory]
    [MemberData(nameof(FaultyFolders))]
    public void AFaultyFolderPlaysTheFramesItHoldsAndLogsOneLineNamingIt(string files, string expected, string faults)
    {
        // An empty list writes no file and so never creates the folder, which gives the "does not
        // exist" row.
        WriteFrames(Folder, files.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        // The range counts positions among the frames held, not their numbers: frame 2147483647
        // plays as the second frame although the end is 20. In that row 2147483646 numbers are
        // missing; five are listed, leaving 2147483641.
        Play(0, 20, isLoop: false);
        Run(Delay * 8);

        Assert.Equal(expected, string.Join(' ', shown));
        Assert.DoesNotContain(null, shown);
        Assert.Equal(1, completed);
        // Exactly one line may name the folder, even when it has several faults; they are joined
        // into that line.
        var line = Assert.Single(host.Log.Lines, l => l.Message.Contains(Folder, StringComparison.Ordinal));
        Assert.Equal((LogLevel.Warning, $"Frame folder \"{Folder}\": {faults}."), line);
    }

    private void Play(int start, int end, bool isLoop) =>
        Master.PlayAnimation(target, Folder, start, end, Delay, isLoop, () => completed++, owner);

    /// <summary>Runs frame by frame, noting every change of the target's picture.</summary>
    private void Run(float seconds)
    {
        // Seconds are turned into whole frames by rounding, so a small floating-point error does
        // not add or lose a step.
        for (var i = 0; i < MathF.Round(seconds / GameTestHost.FrameTime); i++)
        {
            var before = target.Sprite;
            host.Step();
            // Only a change of sprite is noted, so a frame shown twice running would count once.
            if (target.Sprite != before)
            {
                shown.Add(target.Sprite?.Name);
            }
        }
    }

    /// <summary>Writes PNG headers.</summary>
    private void WriteFrames(string folder, IEnumerable<string> files)
    {
        var directory = Path.Combine(root, folder);
        foreach (var file in files)
        {
            // Created inside the loop so that an empty file list leaves no folder behind.
            Directory.CreateDirectory(directory);
            File.WriteAllBytes(Path.Combine(directory, file), PngHeader());
        }
    }

    private static byte[] PngHeader()
    {
        // The same layout of signature and IHDR chunk the library needs to take a file as a
        // picture, here 8 by 8. The file's extension plays no part, so faulty names get this
        // content too.
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13 }.CopyTo(bytes, 0);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), 8);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), 8);
        return bytes;
    }

    private sealed class Idle : Component;
}
