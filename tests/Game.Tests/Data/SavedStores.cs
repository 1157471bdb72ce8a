using LastLine.Platform.Services;
using LastLine.Platform.Storage;

namespace LastLine.Game.Tests.Data;

/// <summary>Stores kept in files, so that a test can close the game and open the same player's progress again.</summary>
public sealed class SavedStores : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "lastline-stores-" + Guid.NewGuid().ToString("N"));

    public SavedStores() => Directory.CreateDirectory(folder);

    /// <summary>Freshly opened stores over the files, as after a restart: only what was saved is there.</summary>
    public PlayerStores Open() => PlayerStores.OpenFolder(folder, new MemoryLogSink(), new SettableClock(new DateTime(2026, 12, 23)), GameSetup.StoreSettings());

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
