using LastLine.Platform.Services;

namespace LastLine.Platform.Storage;

/// <summary>
/// The store for progress that matters: the same operations as the plain store, but every value
/// carries a keyed check, and a value that fails it (edited outside the game) reads as absent and is
/// reported in the log. Values stay readable in the file beside their checks: the point is to notice
/// tampering, not to hide anything, and deleting a value or restoring a whole older file goes unnoticed.
/// A declared fallback key (<see cref="StoreSettings.PlainFallbackKeys"/>) that this store lacks but
/// the plain store holds is moved over on its first read, so that a flag written plain in one place
/// can be read protected in another. Any other key is never taken from the plain file, which anyone
/// can edit: otherwise typing a value there, or breaking a seal here, would forge protected progress.
/// </summary>
public sealed class ProtectedPreferenceStore : IPreferenceStore
{
    private readonly PreferenceStore own;
    private readonly PreferenceStore plain;
    private readonly ILogSink log;
    private readonly IReadOnlySet<string> fallbackKeys;
    private readonly HashSet<string> refusedKeys = new(StringComparer.Ordinal);

    public ProtectedPreferenceStore(IStoreMedium medium, PreferenceStore plainStore, ILogSink log, StoreSettings settings)
    {
        own = new PreferenceStore(medium, log, new EntrySeal(settings.ProtectionKey));
        plain = plainStore;
        this.log = log;
        fallbackKeys = settings.PlainFallbackKeys;
    }

    public int GetInt(string key, int defaultValue = 0) => StoreHolding(key).GetInt(key, defaultValue);

    public void SetInt(string key, int value) => own.SetInt(key, value);

    public float GetFloat(string key, float defaultValue = 0) => StoreHolding(key).GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => own.SetFloat(key, value);

    public string GetString(string key, string defaultValue = "") => StoreHolding(key).GetString(key, defaultValue);

    public void SetString(string key, string value) => own.SetString(key, value);

    public bool HasKey(string key) => StoreHolding(key).HasKey(key);

    /// <summary>The value this store itself holds under <paramref name="key"/>, or none.</summary>
    public object? ValueOf(string key) => own.ValueOf(key);

    /// <summary>The keys of this store's own file; a fallback key still held only plain is not among them.</summary>
    public IReadOnlyList<string> Keys() => own.Keys();

    /// <summary>Deletes the protected value only: a value the plain store still holds under the key is moved over again when read.</summary>
    public void DeleteKey(string key) => own.DeleteKey(key);

    /// <summary>Deletes every protected value; plain values are left alone.</summary>
    public void DeleteAll() => own.DeleteAll();

    public void Save() => own.Save();

    private PreferenceStore StoreHolding(string key)
    {
        MoveOverFromPlain(key);
        return own;
    }

    private void MoveOverFromPlain(string key)
    {
        if (own.HasKey(key) || !plain.TryGetValue(key, out var value))
            return;
        if (!fallbackKeys.Contains(key))
        {
            ReportRefused(key);
            return;
        }
        own.SetValue(key, value);
        // The plain copy goes only once the protected one is safely saved, so a failed save loses nothing.
        if (!own.TrySave())
            return;
        plain.DeleteKey(key);
        plain.Save();
        log.Write(LogLevel.Info, $"Moved \"{key}\" from the plain store into the protected store.");
    }

    private void ReportRefused(string key)
    {
        // A key may be read again and again; one line per key and run is enough.
        if (refusedKeys.Add(key))
            log.Write(LogLevel.Warning,
                $"Ignored \"{key}\" in {plain.Name}: it is protected progress, which is never taken from the plain file, so a value written there outside the game does not count.");
    }
}
