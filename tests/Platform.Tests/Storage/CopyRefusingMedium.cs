using LastLine.Platform.Storage;

namespace LastLine.Platform.Tests.Storage;

/// <summary>A medium in memory whose copies fail, as on a disk that is full or refuses new files.</summary>
internal sealed class CopyRefusingMedium : IStoreMedium
{
    public string Name => "refusing store";

    public string? Contents { get; set; }

    public void Open()
    {
        // Nothing stands in the way in memory.
    }

    public string? Read() => Contents;

    public void Write(string contents) => Contents = contents;

    public string SetAside() => throw new IOException("No space left on device.");

    public string KeepCopy() => throw new IOException("No space left on device.");
}
