namespace LastLine.AssetCatalog;

public static partial class AssetManifest
{
    private static partial IEnumerable<AssetEntry> SceneryEntries() => [];
}
