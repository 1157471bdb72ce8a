namespace LastLine.AssetCatalog;

public static partial class AssetManifest
{
    /// <summary>Sample rate of sound effects: full bandwidth keeps clicks and coins crisp.</summary>
    public const int SoundSampleRate = 44100;

    /// <summary>Sample rate of music loops: half the bandwidth and half the size, inaudible under a mix.</summary>
    public const int MusicSampleRate = 22050;

    /// <summary>Every sound and loop is normalised to this peak.</summary>
    public const double TargetPeakDbfs = -1.0;

    /// <summary>The accepted peak range around the target (rounding to 16 bits moves it a little).</summary>
    public const double MinPeakDbfs = -1.5;

    public const double MaxPeakDbfs = -0.5;

    private const string Sounds = "Audios/Sounds/";
    private const string Musics = "Audios/Musics/";

    /// <summary>One-shot effects requested by name.</summary>
    private static readonly string[] soundNames =
    [
        "snd_click", "snd_buy", "snd_countdownBomb", "snd_defeat", "snd_enemy05_attack", "snd_explosion",
        "snd_freeze", "snd_getGold", "snd_getReward", "snd_go", "snd_ready", "snd_showHideDialog",
        "snd_showLevelTitle", "snd_showStar", "snd_skill03_airplane", "snd_specialDialog", "snd_transition",
        "snd_unitDead", "snd_unitNeedReload", "snd_unitReload", "snd_unitSet1", "snd_unitSet2", "snd_unlockUnit",
        "snd_victory_2", "snd_zombieDead1", "snd_zombieDead2", "snd_zombieDead3",

        // Impact sounds for the projectile templates to name: a plain hit and a small blast.
        "snd_bulletHit", "snd_shellBlast",
    ];

    /// <summary>Shot sounds by unit kind; only the kind whose upgrade swaps its weapon has an "_upgraded" one.</summary>
    private static readonly string[] shotNames =
    [
        "snd_unitShoot_01", "snd_unitShoot_02", "snd_unitShoot_03", "snd_unitShoot_03_upgraded", "snd_unitShoot_04",
        "snd_unitShoot_05", "snd_unitShoot_06", "snd_unitShoot_07", "snd_unitShoot_08",
    ];

    /// <summary>Sounds that a looping source plays: the jammer's signal and the upgrade bar's charge.</summary>
    public static IReadOnlyList<string> LoopingSoundPaths { get; } =
        [Sounds + "snd_enemy09_jamming", Sounds + "snd_unitUpgrading"];

    public static IReadOnlyList<string> MusicNames { get; } = ["bg_menu", "bg_gameplay_1", "bg_gameplay_2", "bg_ending"];

    private static partial IEnumerable<AssetEntry> AudioEntries() =>
        soundNames.Select(n => Sounds + n)
            .Concat(shotNames.Select(n => Sounds + "UnitShoots/" + n))
            .Concat(LoopingSoundPaths)
            .Select(path => new AssetEntry(AssetKind.Sound, path))
            .Concat(MusicNames.Select(n => new AssetEntry(AssetKind.Music, Musics + n)));
}
