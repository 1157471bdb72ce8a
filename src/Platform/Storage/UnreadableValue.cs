namespace LastLine.Platform.Storage;

/// <summary>A value of a store file that could not be read as its type, left out alone; <see cref="Problem"/> says why.</summary>
internal sealed record UnreadableValue(string Key, string Problem);
