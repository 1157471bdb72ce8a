/*
 * Puts a folder where a store wants its file or its .tmp file, then saves and reopens both stores
 * through StoreBench. A folder that can be moved must go aside with its contents. If the move
 * fails, saving must go on under a spare name that is still read after the folder is gone. Both
 * cases may log warnings but no errors.
 */
using LastLine.Platform.Services;
using LastLine.Platform.Storage;

namespace LastLine.Platform.Tests.Storage;

/// <summary>A folder standing where a store keeps its file or writes its temporary file must not cost the player's progress.</summary>
public sealed class FolderInTheWayTests : IDisposable
{
    private readonly StoreBench bench = new();

    public static TheoryData<string> Entries =>
    [
        PlayerDataFolder.PlainStoreFileName,
        PlayerDataFolder.ProtectedStoreFileName,
        PlayerDataFolder.PlainStoreFileName + ".tmp",
        PlayerDataFolder.ProtectedStoreFileName + ".tmp",
    ];

    public void Dispose() => bench.Dispose();

    [Theory]
    [MemberData(nameof(Entries))]
    public void AFolderIsMovedAsideWithWhatItHoldsAndProgressIsSavedFromThenOn(string entry)
    {
        var folder = FolderAt(entry);
        // The note shows that the folder is moved whole, neither emptied nor deleted.
        File.WriteAllText(Path.Combine(folder, "note.txt"), "mine");

        SaveProgress(bench.OpenBoth());

        var aside = folder + ".damaged-20261223-013000";
        Assert.Equal("mine", File.ReadAllText(Path.Combine(aside, "note.txt")));
        Assert.True(bench.Logged(LogLevel.Warning, folder, "folder", aside), Lines());
        Assert.DoesNotContain(bench.Log.Lines, l => l.Level == LogLevel.Error);
        AssertProgressKept(bench.OpenBoth());
    }

    [Theory]
    [MemberData(nameof(Entries))]
    public void AFolderThatCannotBeMovedIsSaidOnceAndTheStoreSavesUnderASpareName(string entry)
    {
        var folder = FolderAt(entry);

        var stores = bench.OpenBoth(FolderThatWillNotMove);
        SaveProgress(stores);
        // The second save meets the same obstacle, so a warning for each save would break the
        // Assert.Single below.
        SaveProgress(stores);

        Assert.True(Directory.Exists(folder));
        Assert.Single(bench.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(folder, StringComparison.Ordinal));
        Assert.True(bench.Logged(LogLevel.Warning, folder, "could not be moved aside", "will not move"), Lines());
        Assert.DoesNotContain(bench.Log.Lines, l => l.Level == LogLevel.Error);
        // The folder still stands, so the reopened stores need the refusing move as well to reach
        // the spare name.
        AssertProgressKept(bench.OpenBoth(FolderThatWillNotMove));

        // Once the player removes the folder, the progress kept under the spare name is still found.
        Directory.Delete(folder);
        AssertProgressKept(bench.OpenBoth());
        Assert.DoesNotContain(bench.Log.Lines, l => l.Level == LogLevel.Error);
    }

    private static void FolderThatWillNotMove(string from, string to) => throw new IOException($"{from} will not move.");

    private static void SaveProgress(PlayerStores stores)
    {
        stores.Plain.SetInt("isSoundOn", 0);
        stores.Plain.Save();
        stores.Protected.SetInt("Gem", 30);
        stores.Protected.Save();
    }

    private static void AssertProgressKept(PlayerStores stores)
    {
        // The default 1 differs from the saved 0, so a lost setting cannot pass for a kept one.
        Assert.Equal(0, stores.Plain.GetInt("isSoundOn", 1));
        Assert.Equal(30, stores.Protected.GetInt("Gem"));
    }

    /// <summary>
    /// Call it before opening the stores, so that they find the path already taken.
    /// </summary>
    private string FolderAt(string entry) => Directory.CreateDirectory(Path.Combine(bench.Folder, entry)).FullName;

    private string Lines() => string.Join("\n", bench.Log.Lines);
}
