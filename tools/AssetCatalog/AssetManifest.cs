namespace LastLine.AssetCatalog;

/// <summary>
/// The whole picture and sound catalogue of the game. The forge writes exactly these files and the
/// asset tests check them, so both read this one list. Each section lives in its own file.
/// </summary>
public static partial class AssetManifest
{
    private static readonly Lazy<IReadOnlyList<AssetEntry>> all = new(() =>
        CharacterEntries().Concat(SceneryEntries()).Concat(AudioEntries()).ToList());

    public static IReadOnlyList<AssetEntry> All => all.Value;

    /// <summary>Units, zombies, projectiles and battle effects.</summary>
    private static partial IEnumerable<AssetEntry> CharacterEntries();

    /// <summary>Backgrounds, lanes, HUD, dialogs, menus, skills, title and ending pictures.</summary>
    private static partial IEnumerable<AssetEntry> SceneryEntries();

    /// <summary>Sound effects and music loops.</summary>
    private static partial IEnumerable<AssetEntry> AudioEntries();

    /// <summary>A single PNG; shared by every section so that they read alike.</summary>
    private static AssetEntry Picture(string path, int width, int height) => new(AssetKind.Texture, path, width, height);

    /// <summary>A folder of PNG frames "0".."count - 1", all of one size.</summary>
    private static AssetEntry Frames(string path, int width, int height, int count) =>
        new(AssetKind.FrameFolder, path, width, height, count);
}
