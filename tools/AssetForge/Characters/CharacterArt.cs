/*
 * Binds asset paths to the callbacks that paint them, in a ForgeRegistry handed in by the caller.
 * Register runs four passes: units, zombies, projectiles and effects. Units and zombies build
 * their paths from the manifest's id, form and state lists, projectiles are found by scanning the
 * manifest's own paths, and effects are named one by one. Animations go through Frames, whose
 * callback gets a frame number, and still images through Picture. The drawing itself is left to
 * the painter classes, so this code only decides which painter, flags and size belong to a path.
 */
using LastLine.AssetForge.Forge;
using LastLine.AssetForge.Style;

namespace LastLine.AssetForge.Characters;

/// <summary>Units, zombies, projectiles and battle effects.</summary>
public static class CharacterArt
{
    public static void Register(ForgeRegistry r)
    {
        RegisterUnits(r);
        RegisterZombies(r);
        RegisterProjectiles(r);
        RegisterEffects(r);
    }

    private static void RegisterUnits(ForgeRegistry r)
    {
        foreach (var id in AssetManifest.UnitIds)
        {
            var folder = $"{AssetManifest.UnitsFolder}/Unit_{id}";
            foreach (var form in AssetManifest.UnitForms)
            {
                foreach (var state in AssetManifest.UnitStates)
                {
                    // The callback captures id, form and state; a foreach variable is new on each
                    // pass, so every registered path keeps its own values even if it is painted
                    // after the loops end. The form must be spelled exactly "Upgrade" to get the
                    // upgraded look, since the comparison is case-sensitive.
                    r.Frames($"{folder}/{form}/{state}", (canvas, frame) =>
                        UnitPainter.Paint(canvas, id, form == "Upgrade", UnitPoses.For(state, frame, id)));
                }
            }

            r.Picture($"{folder}/Icon", canvas => PortraitArt.UnitIcon(canvas, id, false, CharacterSizes.Icon));
            r.Picture($"{folder}/Icon_Upgrade", canvas => PortraitArt.UnitIcon(canvas, id, true, CharacterSizes.Icon));
            r.Picture($"{folder}/Card", canvas => PortraitArt.UnitCard(canvas, id, CharacterSizes.CardWidth, CharacterSizes.CardHeight));
        }

        // Both lock pictures come from the same painter at the same size and differ only in the
        // last flag.
        r.Picture($"{AssetManifest.UnitsFolder}/UnitIconLock", canvas => PortraitArt.LockedIcon(canvas, CharacterSizes.Icon, false));
        r.Picture($"{AssetManifest.UnitsFolder}/unit_lock", canvas => PortraitArt.LockedIcon(canvas, CharacterSizes.Icon, true));
    }

    private static void RegisterZombies(ForgeRegistry r)
    {
        var (w, h) = (CharacterSizes.CardWidth, CharacterSizes.CardHeight);
        foreach (var id in AssetManifest.ZombieIds)
        {
            var folder = $"{AssetManifest.EnemiesFolder}/Enemy_{id}";
            foreach (var state in AssetManifest.ZombieStates)
            {
                // Zombie frames take their size from the manifest entry passed to the callback,
                // while the cards below use the shared card size.
                r.Frames($"{folder}/{state}", (canvas, frame, entry) => ZombiePainter.Paint(canvas, id, state, frame, entry.Width, entry.Height));
            }

            r.Picture($"{folder}/Card", canvas => PortraitArt.ZombieCard(canvas, id, w, h, false));
            r.Picture($"{folder}/Card_Lock", canvas => PortraitArt.ZombieCard(canvas, id, w, h, true));
        }

        r.Picture($"{AssetManifest.EnemiesFolder}/Card_Lock_10", canvas => PortraitArt.LockedCard(canvas, w, h));
        // These two belong to single zombies: rocks under the attack folder of 05 and waves under
        // 09. They sit outside the loop because the other ids have no such frames here.
        r.Frames($"{AssetManifest.EnemiesFolder}/Enemy_05/Attack/Rocks", (canvas, frame, entry) => EffectArt.Rock(canvas, frame, entry.Width));
        r.Frames($"{AssetManifest.EnemiesFolder}/Enemy_09/Wifi", (canvas, frame, entry) => EffectArt.Wifi(canvas, frame, entry.Width));
    }

    private static void RegisterProjectiles(ForgeRegistry r)
    {
        // Works from the manifest entries instead of building paths, so adding a matching entry
        // there is enough to have it registered here.
        foreach (var entry in AssetManifest.All.Where(e => e.Path.Contains("/Bullet/", StringComparison.Ordinal)))
        {
            // The parts are read by position: index 3 is the unit folder, 5 the form and 6 the
            // kind. A path a/b/c/Unit_07/Bullet/Upgrade/Fly gives id 07, upgraded true and the Fly
            // case. A path with fewer than seven parts throws, and the first five characters of
            // part 3 are cut off without checking that they read Unit_.
            var parts = entry.Path.Split('/');
            var id = parts[3]["Unit_".Length..];
            var upgraded = parts[5] == "Upgrade";
            var (w, h) = (entry.Width, entry.Height);
            switch (parts[6])
            {
                case "Fly":
                    r.Frames(entry.Path, (canvas, frame) => ProjectileArt.Fly(canvas, id, upgraded, frame, w, h));
                    break;
                case "Impact":
                    r.Frames(entry.Path, (canvas, frame) => ProjectileArt.Impact(canvas, id, upgraded, frame, w));
                    break;
                case "Beam":
                    r.Frames(entry.Path, (canvas, frame) => ProjectileArt.Beam(canvas, frame, w, h));
                    break;
                // A pellet is a single still, so it goes through Picture; the other three kinds
                // are animations.
                case "Pellet":
                    r.Picture(entry.Path, canvas => ProjectileArt.Pellet(canvas, w, upgraded));
                    break;
            }
        }
    }

    private static void RegisterEffects(ForgeRegistry r)
    {
        var fx = AssetManifest.EffectsFolder;
        // Painters that take only the width draw in a square, so these entries are treated as
        // being as tall as they are wide.
        r.Frames($"{fx}/Explosion", (canvas, frame, entry) => EffectArt.Explosion(canvas, frame, entry.Width));
        r.Picture($"{fx}/Effect_Star", (canvas, entry) => EffectArt.Star(canvas, entry.Width));
        r.Frames($"{fx}/StarBurst", (canvas, frame, entry) => EffectArt.StarBurst(canvas, frame, entry.Width));
        r.Picture($"{fx}/FreezeEffect", (canvas, entry) => EffectArt.Freeze(canvas, entry.Width, entry.Height));
        r.Picture($"{fx}/CanNotEffectSkill2", (canvas, entry) => EffectArt.FreezeImmune(canvas, entry.Width));
        r.Picture($"{fx}/Critical", (canvas, entry) => EffectArt.Critical(canvas, entry.Width, entry.Height));
        r.Picture($"{fx}/GoldCoin", (canvas, entry) => EffectArt.Coin(canvas, entry.Width));
        r.Frames($"{fx}/GoldCoinSpin", (canvas, frame, entry) => EffectArt.CoinSpin(canvas, frame, entry.Width));
        r.Picture($"{fx}/Bars/bar_frame", (canvas, entry) => BattleHudArt.BarFrame(canvas, entry.Width, entry.Height));
        // The four fills share one shape and differ only in colour.
        r.Picture($"{fx}/Bars/bar_health_fill", (canvas, entry) => BattleHudArt.BarFill(canvas, entry.Width, entry.Height, Palette.Lime));
        r.Picture($"{fx}/Bars/bar_enemy_health_fill", (canvas, entry) => BattleHudArt.BarFill(canvas, entry.Width, entry.Height, Palette.Red));
        r.Picture($"{fx}/Bars/bar_shoot_fill", (canvas, entry) => BattleHudArt.BarFill(canvas, entry.Width, entry.Height, Palette.Yellow));
        r.Picture($"{fx}/Bars/bar_upgrade_fill", (canvas, entry) => BattleHudArt.BarFill(canvas, entry.Width, entry.Height, Palette.Sky));
        r.Picture($"{fx}/Alerts/ReloadAlert", (canvas, entry) => BattleHudArt.Alert(canvas, entry.Width, entry.Height, true));
        r.Picture($"{fx}/Alerts/UpgradeAlert", (canvas, entry) => BattleHudArt.Alert(canvas, entry.Width, entry.Height, false));
    }
}
