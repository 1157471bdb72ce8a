namespace LastLine.AssetForge.Forge;

/// <summary>Makes the file or files of one catalogue entry, in memory, so a check can compare them with what is committed.</summary>
public interface IPainter
{
    IReadOnlyList<ForgedFile> Render(AssetEntry entry);
}
