namespace LastLine.Platform.Storage;

/// <summary>Where a store keeps its text between runs: a file on the desktop, memory in tests and headless hosts.</summary>
public interface IStoreMedium
{
    /// <summary>How log lines name this medium, such as the file's path.</summary>
    string Name { get; }

    /// <summary>
    /// Called once, before the first read: removes what a save cut short by a crash left behind and
    /// clears, or steers around, anything else that would make reading or saving fail, reporting what it did.
    /// </summary>
    void Open();

    /// <summary>The stored text, or null when nothing was ever saved. Throws <see cref="IOException"/>,
    /// <see cref="UnauthorizedAccessException"/> or <see cref="InvalidDataException"/> when it cannot be read.</summary>
    string? Read();

    /// <summary>Replaces the stored text atomically: if this throws, the previous text is still there, whole.</summary>
    void Write(string contents);

    /// <summary>Moves the stored text out of the way, never over an earlier copy, and says where it went.</summary>
    string SetAside();

    /// <summary>Copies the stored text aside as <see cref="SetAside"/> names it, leaving the text in place, and says where the copy went.</summary>
    string KeepCopy();
}
