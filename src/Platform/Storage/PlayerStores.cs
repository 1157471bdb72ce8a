using LastLine.Platform.Services;

namespace LastLine.Platform.Storage;

/// <summary>The two stores of one player, opened together because the protected one falls back on the plain one.</summary>
public sealed record PlayerStores(PreferenceStore Plain, ProtectedPreferenceStore Protected)
{
    /// <summary>Opens "preferences.json" and "protected.json" in <paramref name="folder"/>.</summary>
    public static PlayerStores OpenFolder(string folder, ILogSink log, IClock clock, StoreSettings settings)
    {
        var plain = new PreferenceStore(new StoreFile(Path.Combine(folder, PlayerDataFolder.PlainStoreFileName), clock, log), log);
        var protectedFile = new StoreFile(Path.Combine(folder, PlayerDataFolder.ProtectedStoreFileName), clock, log);
        return new PlayerStores(plain, new ProtectedPreferenceStore(protectedFile, plain, log, settings));
    }

    /// <summary>Stores that keep everything in memory, for tests and headless hosts.</summary>
    public static PlayerStores InMemory(ILogSink log, StoreSettings settings)
    {
        var plain = new PreferenceStore(new MemoryStoreMedium("plain memory store"), log);
        return new PlayerStores(plain, new ProtectedPreferenceStore(new MemoryStoreMedium("protected memory store"), plain, log, settings));
    }
}
