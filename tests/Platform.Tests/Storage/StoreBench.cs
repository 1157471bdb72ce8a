using LastLine.Platform.Services;
using LastLine.Platform.Storage;

namespace LastLine.Platform.Tests.Storage;

/// <summary>A fresh folder of real store files, with its own log and a clock standing still; removed afterwards.</summary>
internal sealed class StoreBench : IDisposable
{
    public static readonly DateTime Start = new(2026, 12, 23, 1, 30, 0);

    public string Folder { get; } = Directory.CreateTempSubdirectory("lastline-stores-").FullName;

    public MemoryLogSink Log { get; } = new();

    public SettableClock Clock { get; } = new(Start);

    public string PlainPath => Path.Combine(Folder, PlayerDataFolder.PlainStoreFileName);

    public string ProtectedPath => Path.Combine(Folder, PlayerDataFolder.ProtectedStoreFileName);

    /// <summary>The key the fallback tests declare, as the game declares its rating flag.</summary>
    public const string FallbackKey = "isClickedRating";

    /// <summary>Settings that ignore the machine's environment and declare <see cref="FallbackKey"/>.</summary>
    public static StoreSettings Settings(string? protectionKey = null) => new(protectionKey, _ => null, [FallbackKey]);

    public PreferenceStore OpenPlain(Func<string, Stream>? openForWriting = null) =>
        new(new StoreFile(PlainPath, Clock, Log, openForWriting), Log);

    public PlayerStores OpenBoth(StoreSettings? settings = null) =>
        PlayerStores.OpenFolder(Folder, Log, Clock, settings ?? Settings());

    /// <summary>Both stores, as <see cref="PlayerStores.OpenFolder"/> opens them, over a disk that moves folders with <paramref name="moveFolder"/>.</summary>
    public PlayerStores OpenBoth(Action<string, string> moveFolder)
    {
        var plain = new PreferenceStore(new StoreFile(PlainPath, Clock, Log, moveFolder: moveFolder), Log);
        return new PlayerStores(plain, new ProtectedPreferenceStore(new StoreFile(ProtectedPath, Clock, Log, moveFolder: moveFolder), plain, Log, Settings()));
    }

    public bool Logged(LogLevel level, params string[] fragments) =>
        Log.Lines.Any(l => l.Level == level && fragments.All(f => l.Message.Contains(f, StringComparison.Ordinal)));

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
