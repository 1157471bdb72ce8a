namespace LastLine.AssetForge.Forge;

/// <summary>Writes the file or files of one catalogue entry.</summary>
public interface IPainter
{
    /// <summary>Writes the entry under <paramref name="resourcesRoot"/> and returns the files written.</summary>
    IReadOnlyList<string> Write(AssetEntry entry, string resourcesRoot);
}
