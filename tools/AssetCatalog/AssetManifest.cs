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
}
