using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using LastLine.Platform.Services;

namespace LastLine.Platform.Storage;

/// <summary>
/// The plain preference store over a medium. Opening it never throws for a bad file: one that is
/// unreadable or not a store file at all is set aside, reported in the log, and the store starts on
/// defaults. A file that is sound but for some values keeps the rest: each value left out is
/// reported, a copy of the file as it was is kept aside, and the file is saved again without them,
/// so nothing the player had is ever lost. Like the rest of the engine it is used from the main thread only.
/// </summary>
public sealed class PreferenceStore : IPreferenceStore
{
    private static readonly StoreContents nothing = new([], []);

    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly IStoreMedium medium;
    private readonly ILogSink log;
    private readonly EntrySeal? seal;

    // What the last save wrote of each key, check included: a battle saves many times a second and
    // most values have not changed since, so only the changed ones are signed again.
    private readonly Dictionary<string, StoreEntry> lastWritten = new(StringComparer.Ordinal);
    private readonly List<StoreEntry> toWrite = [];
    private readonly ArrayBufferWriter<byte> document = new();
    private bool lastSaveFailed;

    public PreferenceStore(IStoreMedium medium, ILogSink log)
        : this(medium, log, seal: null)
    {
    }

    /// <summary>With a seal, every saved value carries its check and a value that fails it is ignored when read.</summary>
    internal PreferenceStore(IStoreMedium medium, ILogSink log, EntrySeal? seal)
    {
        this.medium = medium;
        this.log = log;
        this.seal = seal;
        medium.Open();
        if (!TakeAll(ReadContents()))
            KeepOriginalAndSaveWhatWasRead();
    }

    /// <summary>How log lines name where the values are kept.</summary>
    internal string Name => medium.Name;

    public int GetInt(string key, int defaultValue = 0) => values.GetValueOrDefault(key) is int value ? value : defaultValue;

    public void SetInt(string key, int value) => values[key] = value;

    public float GetFloat(string key, float defaultValue = 0) => values.GetValueOrDefault(key) is float value ? value : defaultValue;

    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
            throw new ArgumentOutOfRangeException(nameof(value), value, $"Only finite numbers can be stored (key \"{key}\").");
        values[key] = value;
    }

    public string GetString(string key, string defaultValue = "") => values.GetValueOrDefault(key) as string ?? defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        values[key] = value;
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>The value under <paramref name="key"/> as stored (an int, a float or a string), or none.</summary>
    public object? ValueOf(string key) => values.GetValueOrDefault(key);

    public IReadOnlyList<string> Keys() => [.. values.Keys.Order(StringComparer.Ordinal)];

    public void DeleteKey(string key)
    {
        values.Remove(key);
        lastWritten.Remove(key);
    }

    public void DeleteAll()
    {
        values.Clear();
        lastWritten.Clear();
    }

    public void Save() => TrySave();

    /// <summary>Saves and says whether the values are now safely on the medium.</summary>
    internal bool TrySave()
    {
        try
        {
            medium.Write(StoreDocument.Write(EntriesToWrite(), document));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportFailedSave(e);
            return false;
        }
        if (lastSaveFailed)
            log.Write(LogLevel.Info, $"Preferences saved again to {medium.Name}; nothing that was kept in memory is lost.");
        lastSaveFailed = false;
        return true;
    }

    private List<StoreEntry> EntriesToWrite()
    {
        toWrite.Clear();
        foreach (var (key, value) in values)
        {
            if (!lastWritten.TryGetValue(key, out var entry) || !StoredValues.Same(entry.Value, value))
            {
                entry = new StoreEntry(key, value, seal?.Sign(key, value));
                lastWritten[key] = entry;
            }
            toWrite.Add(entry);
        }
        return toWrite;
    }

    // A read-only folder fails every save the same way: saying so once per spell of failures is enough.
    private void ReportFailedSave(Exception e)
    {
        if (!lastSaveFailed)
            log.Write(LogLevel.Error,
                $"Progress cannot be saved to {medium.Name}: {e.Message} The game plays on with the values kept in memory; every later save tries again, and this is reported again only after one has worked.");
        lastSaveFailed = true;
    }

    internal bool TryGetValue(string key, [MaybeNullWhen(false)] out object value) => values.TryGetValue(key, out value);

    internal void SetValue(string key, object value) => values[key] = value;

    private StoreContents ReadContents()
    {
        try
        {
            var text = medium.Read();
            return text is null ? nothing : StoreDocument.Read(text);
        }
        catch (InvalidDataException e)
        {
            SetAsideDamaged(e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAsideDamaged($"it cannot be read: {e.Message}");
        }
        return nothing;
    }

    private void SetAsideDamaged(string problem)
    {
        try
        {
            var aside = medium.SetAside();
            log.Write(LogLevel.Warning,
                $"Preference file {medium.Name} is damaged ({problem}); it was kept as {aside} and the store starts from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Error,
                $"Preference file {medium.Name} is damaged ({problem}) and could not be moved aside ({e.Message}); the store starts from defaults.");
        }
    }

    /// <summary>Takes every value that can be used, reporting each one left out; says whether the file's values were all taken.</summary>
    private bool TakeAll(StoreContents contents)
    {
        foreach (var value in contents.Unreadable)
            log.Write(LogLevel.Warning, $"Ignored \"{value.Key}\" in {medium.Name}: {value.Problem}.");
        var allTaken = contents.Unreadable.Count == 0;
        var accepted = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in contents.Entries)
            allTaken &= Accept(entry, accepted);
        return allTaken;
    }

    /// <summary>Takes the entry unless its check fails; says whether the file's value was taken with nothing else left out for it.</summary>
    private bool Accept(StoreEntry entry, HashSet<string> accepted)
    {
        if (seal is not null && !seal.Verifies(entry))
        {
            log.Write(LogLevel.Warning,
                $"Ignored \"{entry.Key}\" in {medium.Name}: its check does not match its value, so it was changed outside the game.");
            return false;
        }

        values[entry.Key] = entry.Value;
        if (accepted.Add(entry.Key))
            return true;
        // A key holds one value; the last one written wins, as in most readers of hand-edited JSON.
        log.Write(LogLevel.Warning,
            $"\"{entry.Key}\" is written more than once in {medium.Name}; the last of its values that can be used, {StoredValues.CanonicalText(entry.Value)}, is kept.");
        return false;
    }

    // The file as it was goes aside before it is rewritten, so a value left out can still be recovered by hand.
    private void KeepOriginalAndSaveWhatWasRead()
    {
        string copy;
        try
        {
            copy = medium.KeepCopy();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Error,
                $"Preference file {medium.Name} holds values the game cannot use, and it could not be copied aside ({e.Message}); the rest of its values are used.");
            return;
        }

        log.Write(LogLevel.Warning,
            $"Preference file {medium.Name} holds values the game cannot use, named above; the file as it was is kept as {copy}, and the rest of its values are used and saved again.");
        TrySave();
    }
}
