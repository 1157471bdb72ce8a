namespace LastLine.Platform.Storage;

/// <summary>
/// A key-value store of whole numbers, numbers and texts. Setting a value changes memory only;
/// <see cref="Save"/> writes every value at once. Each key holds one value of one type: reading it
/// as another type yields the default, and setting it as another type replaces it.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    float GetFloat(string key, float defaultValue = 0);

    /// <summary>Only finite numbers can be stored, because the file keeps them as plain JSON numbers.</summary>
    void SetFloat(string key, float value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    /// <summary>True when the key holds a value of any type.</summary>
    bool HasKey(string key);

    /// <summary>Every key that holds a value, in ordinal order (a copy: the store may change while it is walked).</summary>
    IReadOnlyList<string> Keys();

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes every value. A failure is reported in the log and the values stay in memory for the next save.</summary>
    void Save();
}
