/*
 * Lists the pictures of units, zombies, projectiles and effects as catalogue entries, each a path
 * with its pixel size and, for animations, a frame count. CharacterEntries chains four generators;
 * the first three loop over the public id, state and form arrays and build paths from them, so a
 * longer array adds entries. Sizes come from CharacterSizes or from literals here, and counts from
 * FrameCounts. Those loops run lazily, and again on each enumeration.
 */
namespace LastLine.AssetCatalog;

public static partial class AssetManifest
{
    public const string UnitsFolder = "Textures/Characters/Units";
    public const string EnemiesFolder = "Textures/Characters/Enemies";
    public const string EffectsFolder = "Textures/Effects";

    public static readonly string[] UnitIds = ["01", "02", "03", "04", "05", "06", "07", "08"];
    public static readonly string[] ZombieIds = ["01", "02", "03", "04", "05", "06", "07", "08", "09"];
    /// <summary>
    /// Each state is both a folder name and the key passed to FrameCounts, so a new one needs a
    /// count there too.
    /// </summary>
    public static readonly string[] UnitStates = ["Idle", "Shoot", "Reload", "Dead"];
    public static readonly string[] ZombieStates = ["Idle", "Walk", "Attack", "Dead"];
    /// <summary>
    /// "Upgrade" is also matched as a literal in ProjectileEntries and ProjectileSize. Renaming it
    /// only here would give unit 03 the ordinary Fly and Impact folders in place of its beam.
    /// </summary>
    public static readonly string[] UnitForms = ["Normal", "Upgrade"];

    /// <summary>The kind whose zombie is the big brute and gets the larger texture.</summary>
    public const string BruteId = "08";

    /// <summary>"Textures/Characters/Units/Unit_03/Bullet/Upgrade": the projectile pictures of one unit form.</summary>
    public static string BulletFolder(string unitId, string form) => $"{UnitsFolder}/Unit_{unitId}/Bullet/{form}";

    private static partial IEnumerable<AssetEntry> CharacterEntries() =>
        UnitEntries().Concat(ZombieEntries()).Concat(ProjectileEntries()).Concat(EffectEntries());

    private static IEnumerable<AssetEntry> UnitEntries()
    {
        foreach (var id in UnitIds)
        {
            // Each unit gives 2 forms x 4 states = 8 frame folders plus 3 pictures, 11 entries in
            // all.
            var folder = $"{UnitsFolder}/Unit_{id}";
            foreach (var form in UnitForms)
            {
                foreach (var state in UnitStates)
                {
                    yield return Frames($"{folder}/{form}/{state}", CharacterSizes.Unit, CharacterSizes.Unit, FrameCounts.ForUnitState(state));
                }
            }

            yield return Picture($"{folder}/Icon", CharacterSizes.Icon, CharacterSizes.Icon);
            yield return Picture($"{folder}/Icon_Upgrade", CharacterSizes.Icon, CharacterSizes.Icon);
            yield return Picture($"{folder}/Card", CharacterSizes.CardWidth, CharacterSizes.CardHeight);
        }

        yield return Picture($"{UnitsFolder}/UnitIconLock", CharacterSizes.Icon, CharacterSizes.Icon);
        yield return Picture($"{UnitsFolder}/unit_lock", CharacterSizes.Icon, CharacterSizes.Icon);
    }

    private static IEnumerable<AssetEntry> ZombieEntries()
    {
        foreach (var id in ZombieIds)
        {
            var folder = $"{EnemiesFolder}/Enemy_{id}";
            var (width, height) = id == BruteId
                ? (CharacterSizes.BruteWidth, CharacterSizes.BruteHeight)
                : (CharacterSizes.ZombieWidth, CharacterSizes.ZombieHeight);
            foreach (var state in ZombieStates)
            {
                yield return Frames($"{folder}/{state}", width, height, FrameCounts.ForZombieState(state));
            }

            yield return Picture($"{folder}/Card", CharacterSizes.CardWidth, CharacterSizes.CardHeight);
            yield return Picture($"{folder}/Card_Lock", CharacterSizes.CardWidth, CharacterSizes.CardHeight);
        }

        // Stands outside the loop because "10" is not in ZombieIds: it has a locked card but no
        // folder or frames of its own.
        yield return Picture($"{EnemiesFolder}/Card_Lock_10", CharacterSizes.CardWidth, CharacterSizes.CardHeight);
        // Sits inside Enemy_05/Attack, itself a frame folder from the loop, so that folder holds a
        // subfolder beside its numbered frames.
        yield return Frames($"{EnemiesFolder}/Enemy_05/Attack/Rocks", 96, 96, FrameCounts.Rocks);
        yield return Frames($"{EnemiesFolder}/Enemy_09/Wifi", 160, 160, FrameCounts.Wifi);
    }

    private static IEnumerable<AssetEntry> ProjectileEntries()
    {
        foreach (var id in UnitIds)
        {
            foreach (var form in UnitForms)
            {
                var folder = BulletFolder(id, form);
                var (width, height) = ProjectileSize(id, form);
                // The continue skips Fly and Impact, so unit 03 yields three entries: those two
                // for Normal and only the beam for Upgrade.
                if (id == "03" && form == "Upgrade")
                {
                    yield return Frames($"{folder}/Beam", 1280, 72, FrameCounts.Beam);
                    continue;
                }

                yield return Frames($"{folder}/Fly", width, height, FrameCounts.ProjectileFly);
                yield return Frames($"{folder}/Impact", 96, 96, FrameCounts.ProjectileImpact);
                if (id == "04")
                {
                    yield return Picture($"{folder}/Pellet", 32, 32);
                }
            }
        }
    }

    /// <summary>
    /// Arms are tried from top to bottom, so units with their own size must stay above the general
    /// "Upgrade" arm. Unit 02 is 96 by 64 in both forms, while unit 01 falls through to 64 by 32
    /// normally and 80 by 40 upgraded.
    /// </summary>
    private static (int Width, int Height) ProjectileSize(string unitId, string form) => (unitId, form) switch
    {
        ("02", _) => (96, 64),
        ("04", _) => (48, 48),
        ("05", _) => (56, 56),
        ("07", "Normal") => (96, 48),
        ("07", _) => (112, 56),
        ("08", _) => (112, 48),
        (_, "Upgrade") => (80, 40),
        _ => (64, 32),
    };

    /// <summary>
    /// Each bar fill is 116 by 14 against the frame's 124 by 22, which leaves 4 pixels on every
    /// side when centred, so frame and fill sizes should change together.
    /// </summary>
    private static IEnumerable<AssetEntry> EffectEntries() =>
    [
        Frames($"{EffectsFolder}/Explosion", 320, 320, FrameCounts.Explosion),
        Picture($"{EffectsFolder}/Effect_Star", 96, 96),
        Frames($"{EffectsFolder}/StarBurst", 256, 256, FrameCounts.StarBurst),
        Picture($"{EffectsFolder}/FreezeEffect", 240, 260),
        Picture($"{EffectsFolder}/CanNotEffectSkill2", 120, 120),
        Picture($"{EffectsFolder}/Critical", 180, 96),
        Picture($"{EffectsFolder}/GoldCoin", 72, 72),
        Frames($"{EffectsFolder}/GoldCoinSpin", 72, 72, FrameCounts.CoinSpin),
        Picture($"{EffectsFolder}/Bars/bar_frame", 124, 22),
        Picture($"{EffectsFolder}/Bars/bar_health_fill", 116, 14),
        Picture($"{EffectsFolder}/Bars/bar_enemy_health_fill", 116, 14),
        Picture($"{EffectsFolder}/Bars/bar_shoot_fill", 116, 14),
        Picture($"{EffectsFolder}/Bars/bar_upgrade_fill", 116, 14),
        Picture($"{EffectsFolder}/Alerts/ReloadAlert", 96, 104),
        Picture($"{EffectsFolder}/Alerts/UpgradeAlert", 96, 104),
    ];
}
