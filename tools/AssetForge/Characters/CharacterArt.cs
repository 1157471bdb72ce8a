using LastLine.AssetForge.Style;

using LastLine.AssetForge.Forge;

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
                    r.Frames($"{folder}/{form}/{state}", (canvas, frame) =>
                        UnitPainter.Paint(canvas, id, form == "Upgrade", UnitPoses.For(state, frame, id)));
                }
            }

            r.Picture($"{folder}/Icon", canvas => PortraitArt.UnitIcon(canvas, id, false, CharacterSizes.Icon));
            r.Picture($"{folder}/Icon_Upgrade", canvas => PortraitArt.UnitIcon(canvas, id, true, CharacterSizes.Icon));
            r.Picture($"{folder}/Card", canvas => PortraitArt.UnitCard(canvas, id, CharacterSizes.CardWidth, CharacterSizes.CardHeight));
        }

        r.Picture($"{AssetManifest.UnitsFolder}/UnitIconLock", canvas => PortraitArt.LockedIcon(canvas, CharacterSizes.Icon, false));
        r.Picture($"{AssetManifest.UnitsFolder}/unit_lock", canvas => PortraitArt.LockedIcon(canvas, CharacterSizes.Icon, true));
    }

    private static void RegisterZombies(ForgeRegistry r)
    {
        var (w, h) = (CharacterSizes.CardWidth, CharacterSizes.CardHeight);
        foreach (var id in AssetManifest.ZombieIds)
        {
            var folder = $"{AssetManifest.EnemiesFolder}/Enemy_{id}";
            var entry = AssetManifest.All.First(e => e.Path == $"{folder}/Idle");
            foreach (var state in AssetManifest.ZombieStates)
            {
                r.Frames($"{folder}/{state}", (canvas, frame) => ZombiePainter.Paint(canvas, id, state, frame, entry.Width, entry.Height));
            }

            r.Picture($"{folder}/Card", canvas => PortraitArt.ZombieCard(canvas, id, w, h, false));
            r.Picture($"{folder}/Card_Lock", canvas => PortraitArt.ZombieCard(canvas, id, w, h, true));
        }

        r.Picture($"{AssetManifest.EnemiesFolder}/Card_Lock_10", canvas => PortraitArt.LockedCard(canvas, w, h));
        r.Frames($"{AssetManifest.EnemiesFolder}/Enemy_05/Attack/Rocks", (canvas, frame) => EffectArt.Rock(canvas, frame, 96));
        r.Frames($"{AssetManifest.EnemiesFolder}/Enemy_09/Wifi", (canvas, frame) => EffectArt.Wifi(canvas, frame, 160));
    }

    private static void RegisterProjectiles(ForgeRegistry r)
    {
        foreach (var entry in AssetManifest.All.Where(e => e.Path.Contains("/Bullet/", StringComparison.Ordinal)))
        {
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
                case "Pellet":
                    r.Picture(entry.Path, canvas => ProjectileArt.Pellet(canvas, w, upgraded));
                    break;
            }
        }
    }

    private static void RegisterEffects(ForgeRegistry r)
    {
        var fx = AssetManifest.EffectsFolder;
        r.Frames($"{fx}/Explosion", (canvas, frame) => EffectArt.Explosion(canvas, frame, 320));
        r.Picture($"{fx}/Effect_Star", canvas => EffectArt.Star(canvas, 96));
        r.Frames($"{fx}/StarBurst", (canvas, frame) => EffectArt.StarBurst(canvas, frame, 256));
        r.Picture($"{fx}/FreezeEffect", canvas => EffectArt.Freeze(canvas, 240, 260));
        r.Picture($"{fx}/CanNotEffectSkill2", canvas => EffectArt.FreezeImmune(canvas, 120));
        r.Picture($"{fx}/Critical", canvas => EffectArt.Critical(canvas, 180, 96));
        r.Picture($"{fx}/GoldCoin", canvas => EffectArt.Coin(canvas, 72));
        r.Frames($"{fx}/GoldCoinSpin", (canvas, frame) => EffectArt.CoinSpin(canvas, frame, 72));
        r.Picture($"{fx}/Bars/bar_frame", canvas => BattleHudArt.BarFrame(canvas, 124, 22));
        r.Picture($"{fx}/Bars/bar_health_fill", canvas => BattleHudArt.BarFill(canvas, 116, 14, Palette.Lime));
        r.Picture($"{fx}/Bars/bar_enemy_health_fill", canvas => BattleHudArt.BarFill(canvas, 116, 14, Palette.Red));
        r.Picture($"{fx}/Bars/bar_shoot_fill", canvas => BattleHudArt.BarFill(canvas, 116, 14, Palette.Yellow));
        r.Picture($"{fx}/Bars/bar_upgrade_fill", canvas => BattleHudArt.BarFill(canvas, 116, 14, Palette.Sky));
        r.Picture($"{fx}/Alerts/ReloadAlert", canvas => BattleHudArt.Alert(canvas, 96, 104, true));
        r.Picture($"{fx}/Alerts/UpgradeAlert", canvas => BattleHudArt.Alert(canvas, 96, 104, false));
    }
}
