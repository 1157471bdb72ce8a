namespace LastLine.Platform.Storage;

/// <summary>What a store file holds: the entries that could be read, in file order, and the values left out.</summary>
internal sealed record StoreContents(IReadOnlyList<StoreEntry> Entries, IReadOnlyList<UnreadableValue> Unreadable);
