namespace LastLine.Platform.Storage;

/// <summary>Keeps a store's text in memory, for tests and hosts that must leave no files.</summary>
public sealed class MemoryStoreMedium(string name = "memory store") : IStoreMedium
{
    private readonly List<string> setAsideCopies = [];

    public string Name { get; } = name;

    /// <summary>The saved text; tests may plant any text here before a store opens it.</summary>
    public string? Contents { get; set; }

    public IReadOnlyList<string> SetAsideCopies => setAsideCopies;

    public void Open()
    {
        // Memory holds nothing left over and nothing can stand in its way.
    }

    public string? Read() => Contents;

    public void Write(string contents) => Contents = contents;

    public string SetAside()
    {
        var copy = KeepCopy();
        Contents = null;
        return copy;
    }

    public string KeepCopy()
    {
        setAsideCopies.Add(Contents ?? "");
        return $"{Name} copy {setAsideCopies.Count}";
    }
}
