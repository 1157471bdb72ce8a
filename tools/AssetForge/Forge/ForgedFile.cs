namespace LastLine.AssetForge.Forge;

/// <summary>One file a painter made: its path under resources/ with extension, and its bytes.</summary>
public sealed record ForgedFile(string RelativePath, byte[] Bytes);
