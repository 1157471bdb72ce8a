/*
 * Checks which replay files the folder keeps and what it names them. Each test saves small
 * one-step replays, made by Battle, into a temporary folder of its own, which Dispose deletes
 * after the test. The replays' dates, not the time of the run, give their order.
 */
using LastLine.Game.Replays;
using LastLine.Platform.Core;
using LastLine.Platform.Services;

namespace LastLine.Game.Tests.Replays;

public sealed class ReplayFolderTests : IDisposable
{
    private static readonly DateTime first = new(2026, 12, 1, 9, 0, 0);

    private readonly string folder = Directory.CreateTempSubdirectory("lastline-replay-folder-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheFolderKeepsTheLastTwentyAndEachLevelsBestWonReplay()
    {
        var log = new MemoryLogSink();
        // Oldest first: level 2 won with 3 stars, then with 1 star, then 23 lost battles of level 5.
        var best = ReplayFolder.Save(folder, Battle(0, level: 2, ReplayResults.Won, stars: 3), log)!;
        var lesser = ReplayFolder.Save(folder, Battle(1, level: 2, ReplayResults.Won, stars: 1), log);
        // These 23 battles end at minutes 2 to 24, after both wins, so the wins are the two oldest
        // files.
        var lost = Enumerable.Range(2, 23).Select(i => ReplayFolder.Save(folder, Battle(i, level: 5, ReplayResults.Lost, stars: 0), log)!).ToList();

        var kept = ReplayFolder.Files(folder);

        // Files lists the newest first. The 20 latest losses stay and the three before them go,
        // while the three-star win stays as a twenty-first file although it is the oldest.
        Assert.Equal([.. lost[^20..].AsEnumerable().Reverse(), best], kept);
        Assert.DoesNotContain(lesser, kept);
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        Assert.EndsWith("2026-12-01-090000-level-2-won.llreplay", best, StringComparison.Ordinal);
    }

    [Fact]
    public void TwoBattlesEndingInTheSameSecondKeepBothReplays()
    {
        var log = new MemoryLogSink();

        var one = ReplayFolder.Save(folder, Battle(0, level: 1, ReplayResults.Left, stars: 0), log);
        // Date, level and result are the same, so the name built from them would be too. Save has
        // to find a second name and not overwrite the first file.
        var two = ReplayFolder.Save(folder, Battle(0, level: 1, ReplayResults.Left, stars: 0), log);

        Assert.NotEqual(one, two);
        Assert.Equal(2, ReplayFolder.Files(folder).Count);
    }

    /// <summary>
    /// The minutes are added to the fixed start and set both the file's name and its age among the
    /// others.
    /// </summary>
    private static Replay Battle(int minutes, int level, string result, int stars)
    {
        var header = new ReplayHeader("Play", level, 1, 0, "tables", first.AddMinutes(minutes), 0, 0, 0, 1, new Dictionary<string, string>(), new Dictionary<string, string>())
        {
            Result = result,
            Stars = stars,
        };
        var steps = new StepRecording();
        steps.Add(1 / 60f, InputFrame.Idle, [], []);
        return new Replay(header, steps);
    }
}
