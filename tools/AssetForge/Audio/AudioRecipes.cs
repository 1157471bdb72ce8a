/*
 * Pairs catalogue paths with the functions that synthesise their sounds. AudioForge.Register walks
 * All and hands each path and function to the registry. Building the list makes no sound: it holds
 * delegates, and the bytes come into being only when one is invoked. The effects come from the
 * sound classes, grouped by use, and the four music loops from the theme classes.
 */
namespace LastLine.AssetForge.Audio;

/// <summary>Which recipe makes which catalogue entry; the forge registers exactly these.</summary>
public static class AudioRecipes
{
    /// <summary>
    /// Ends with a slash because file names are appended directly.
    /// </summary>
    private const string Sounds = "Audios/Sounds/";
    /// <summary>
    /// Stops just before the weapon number, so Shots + "01" becomes
    /// Audios/Sounds/UnitShoots/snd_unitShoot_01.
    /// </summary>
    private const string Shots = Sounds + "UnitShoots/snd_unitShoot_";

    /// <summary>
    /// Recipes without parameters are passed as method groups; those with a variant need a lambda
    /// to fix the number, as in UnitSet(1) and UnitSet(2). The upgraded form of shot 03 has a
    /// recipe of its own, Beam, rather than a variant of LongShot. Adding a sound means adding its
    /// pair here, since registration reads nothing else.
    /// </summary>
    public static IEnumerable<(string Path, Func<byte[]> Render)> All() =>
    [
        (Sounds + "snd_click", UiSounds.Click),
        (Sounds + "snd_showHideDialog", UiSounds.ShowHideDialog),
        (Sounds + "snd_transition", UiSounds.Transition),
        (Sounds + "snd_showLevelTitle", UiSounds.ShowLevelTitle),
        (Sounds + "snd_showStar", UiSounds.ShowStar),
        (Sounds + "snd_specialDialog", UiSounds.SpecialDialog),
        (Sounds + "snd_ready", CueSounds.Ready),
        (Sounds + "snd_go", CueSounds.Go),
        (Sounds + "snd_getGold", RewardSounds.GetGold),
        (Sounds + "snd_buy", RewardSounds.Buy),
        (Sounds + "snd_getReward", RewardSounds.GetReward),
        (Sounds + "snd_unlockUnit", RewardSounds.UnlockUnit),
        (Sounds + "snd_victory_2", RewardSounds.Victory),
        (Sounds + "snd_defeat", RewardSounds.Defeat),
        (Sounds + "snd_explosion", BattleSounds.Explosion),
        (Sounds + "snd_shellBlast", BattleSounds.ShellBlast),
        (Sounds + "snd_bulletHit", BattleSounds.BulletHit),
        (Sounds + "snd_freeze", BattleSounds.Freeze),
        (Sounds + "snd_unitSet1", () => BattleSounds.UnitSet(1)),
        (Sounds + "snd_unitSet2", () => BattleSounds.UnitSet(2)),
        (Sounds + "snd_unitDead", BattleSounds.UnitDead),
        (Sounds + "snd_unitNeedReload", BattleSounds.UnitNeedReload),
        (Sounds + "snd_unitReload", BattleSounds.UnitReload),
        (Sounds + "snd_countdownBomb", BattleSounds.CountdownBomb),
        (Sounds + "snd_skill03_airplane", BattleSounds.Airplane),
        (Sounds + "snd_zombieDead1", () => ZombieSounds.Dead(1)),
        (Sounds + "snd_zombieDead2", () => ZombieSounds.Dead(2)),
        (Sounds + "snd_zombieDead3", () => ZombieSounds.Dead(3)),
        (Sounds + "snd_enemy05_attack", ZombieSounds.RockThrow),
        (Sounds + "snd_enemy09_jamming", LoopSounds.Jamming),
        (Sounds + "snd_unitUpgrading", LoopSounds.Upgrading),
        (Shots + "01", WeaponSounds.TwinShot),
        (Shots + "02", WeaponSounds.Stream),
        (Shots + "03", WeaponSounds.LongShot),
        (Shots + "03_upgraded", WeaponSounds.Beam),
        (Shots + "04", WeaponSounds.Volley),
        (Shots + "05", WeaponSounds.Lob),
        (Shots + "06", WeaponSounds.Burst),
        (Shots + "07", WeaponSounds.HeavyShell),
        (Shots + "08", WeaponSounds.Zap),
        ("Audios/Musics/bg_menu", MenuTheme.Render),
        ("Audios/Musics/bg_gameplay_1", BattleThemeOne.Render),
        ("Audios/Musics/bg_gameplay_2", BattleThemeTwo.Render),
        ("Audios/Musics/bg_ending", EndingTheme.Render),
    ];
}
