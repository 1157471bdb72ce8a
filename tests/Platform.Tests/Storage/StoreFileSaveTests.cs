/*
 * Checks that saving a store file either replaces the old save as a whole or leaves it as it was.
 * The new content goes to a ".tmp" file beside the live one, which then takes its place. The
 * constructor writes a first save, each test disturbs a later one through FaultyDisk, a blocking
 * folder or a leftover file, and AssertPreviousSaveIntact compares with that first save.
 */
using LastLine.Platform.Services;
using LastLine.Platform.Storage;

namespace LastLine.Platform.Tests.Storage;

public sealed class StoreFileSaveTests : IDisposable
{
    private readonly StoreBench bench = new();

    public StoreFileSaveTests()
    {
        // This is the previous save of each test; AssertPreviousSaveIntact expects these same two
        // values, so change them together.
        var first = bench.OpenPlain();
        first.SetInt("Gem", 30);
        first.SetString("lastTimeInGame", "2026-12-22 20:00:00");
        first.Save();
    }

    public void Dispose() => bench.Dispose();

    [Fact]
    public void SaveReplacesTheLiveFileInsteadOfWritingIntoIt()
    {
        // The sharing flags matter on Windows, where a file open without FileShare.Delete could
        // not be replaced.
        using var earlierReader = new FileStream(bench.PlainPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var store = bench.OpenPlain();
        store.SetInt("Gem", 99);
        store.Save();

        // The file opened before the save is untouched: the save put a new file in its place.
        Assert.Contains("\"value\": 30", new StreamReader(earlierReader).ReadToEnd(), StringComparison.Ordinal);
        Assert.Equal(99, bench.OpenPlain().GetInt("Gem"));
        Assert.False(File.Exists(bench.PlainPath + ".tmp"));
    }

    [Theory]
    [InlineData(FaultyDisk.Fault.FullMidway)]
    [InlineData(FaultyDisk.Fault.RefusesToCreate)]
    public void AFailedSaveLeavesThePreviousSaveAndKeepsTheValuesForTheNextOne(FaultyDisk.Fault fault)
    {
        var disk = new FaultyDisk { Current = fault };
        var store = bench.OpenPlain(disk.Open);
        store.SetInt("Gem", 99);

        store.Save();

        Assert.True(bench.Logged(LogLevel.Error, bench.PlainPath, "kept in memory"));
        // Must come before AssertPreviousSaveIntact, because opening a store removes a leftover
        // temporary file and would hide one here.
        Assert.False(File.Exists(bench.PlainPath + ".tmp"));
        AssertPreviousSaveIntact();
        // Save did not throw, and the store keeps serving the new value, so the next Save can
        // write it.
        Assert.Equal(99, store.GetInt("Gem"));

        disk.Current = FaultyDisk.Fault.None;
        store.Save();
        Assert.Equal(99, bench.OpenPlain().GetInt("Gem"));
    }

    [Fact]
    public void SavesThatKeepFailingAreReportedOnceAndTheirRecoveryIsSaid()
    {
        var disk = new FaultyDisk { Current = FaultyDisk.Fault.RefusesToCreate };
        var store = bench.OpenPlain(disk.Open);

        for (var gem = 1; gem <= 3; gem++)
        {
            store.SetInt("Gem", gem);
            store.Save();
        }

        Assert.Single(bench.Log.Lines, l => l.Level == LogLevel.Error);
        disk.Current = FaultyDisk.Fault.None;
        // No value is set before this save, so it writes what the failed saves kept in memory.
        store.Save();
        Assert.True(bench.Logged(LogLevel.Info, bench.PlainPath, "saved again"), string.Join("\n", bench.Log.Lines));
        disk.Current = FaultyDisk.Fault.RefusesToCreate;
        // Success re-arms the report, so this failure gives the second error. Nothing changed
        // since the last save, yet Save must still go to the disk for it to appear.
        store.Save();
        Assert.Equal(2, bench.Log.Lines.Count(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void ASaveWhoseTemporaryFileCannotBeWrittenLeavesThePreviousSave()
    {
        var store = bench.OpenPlain();
        // A folder that appears while the game runs, after opening has cleared the way.
        var blocker = Directory.CreateDirectory(bench.PlainPath + ".tmp");
        store.SetInt("Gem", 99);

        store.Save();

        Assert.True(bench.Logged(LogLevel.Error, bench.PlainPath));
        // Delete without recursion throws on a folder that is not empty, so this also shows that
        // the failed save left nothing inside.
        blocker.Delete();
        AssertPreviousSaveIntact();

        store.Save();
        Assert.Equal(99, bench.OpenPlain().GetInt("Gem"));
    }

    [Fact]
    public void TheTemporaryFileOfAnInterruptedSaveIsRemovedAndIgnored()
    {
        // The JSON breaks off inside a word, as when the game stops during a write; the live file
        // beside it is complete.
        File.WriteAllText(bench.PlainPath + ".tmp", "{\"format\": 1, \"values\": {\"Gem\": {\"type\": \"int\", \"val");

        var store = bench.OpenPlain();

        Assert.Equal(30, store.GetInt("Gem"));
        Assert.False(File.Exists(bench.PlainPath + ".tmp"));
        Assert.True(bench.Logged(LogLevel.Info, "interrupted save", bench.PlainPath));
    }

    private void AssertPreviousSaveIntact()
    {
        // Uses logs of its own, so that opening this store adds no lines to the bench's log.
        var previous = new PreferenceStore(new StoreFile(bench.PlainPath, bench.Clock, new MemoryLogSink()), new MemoryLogSink());
        Assert.Equal(30, previous.GetInt("Gem"));
        Assert.Equal("2026-12-22 20:00:00", previous.GetString("lastTimeInGame"));
    }
}
