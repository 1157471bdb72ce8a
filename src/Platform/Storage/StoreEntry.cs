namespace LastLine.Platform.Storage;

/// <summary>One value of a store file: an int, float or string, with the check the protected store adds.</summary>
internal sealed record StoreEntry(string Key, object Value, string? Mac);
