/*
 * Maps a unit id to the look that the painters and portraits read: colours, a hat callback, a
 * weapon callback and, for some units, gear on the back. The callbacks only run when a figure is
 * painted, and are then given the canvas, the rig and the upgraded flag. The private methods draw
 * the back gear, placed relative to the torso size in the rig's plan.
 */
using LastLine.AssetForge.Style;

namespace LastLine.AssetForge.Characters;

/// <summary>The eight defenders, each with its own colour, hat and gun.</summary>
public static class UnitKinds
{
    /// <summary>
    /// Builds a new look on each call and throws for an unknown id. The hat lambdas fix the hat's
    /// colour and pass the upgraded flag on, so the colour stays the unit's own in both forms.
    /// Units that set no BackGear, Mount or Plan keep the defaults. "07" changes only four measures
    /// of the shared body plan; the with expression copies the rest and leaves BodyPlan.Unit itself
    /// untouched.
    /// </summary>
    public static UnitLook For(string id) => id switch
    {
        "01" => new(Palette.SkinLight, Palette.Green, Palette.Olive, Palette.DarkBrown, Palette.Lime, Palette.Brown,
            (c, r, up) => Headwear.Helmet(c, r, Palette.Olive, up), Weapons.TwinRifle),
        "02" => new(Palette.SkinTan, Palette.Orange, Palette.Gunmetal, Palette.Gunmetal, Palette.Yellow, Palette.DarkBrown,
            (c, r, up) => Headwear.FireHelmet(c, r, Palette.Red, up), Weapons.Flamer) { BackGear = FuelTank },
        "03" => new(Palette.SkinLight, Palette.Navy, Palette.Gunmetal, Palette.Ink, Palette.Sky, Palette.DarkBrown,
            (c, r, up) => Headwear.Beret(c, r, Palette.Blue, up), Weapons.Sniper),
        "04" => new(Palette.SkinTan, Palette.Red, Palette.Navy, Palette.Brown, Palette.Yellow, Palette.Brown,
            (c, r, up) => Headwear.Cowboy(c, r, Palette.Brown, up), Weapons.Shotgun),
        "05" => new(Palette.SkinBrown, Palette.Yellow, Palette.Khaki, Palette.DarkBrown, Palette.Orange, Palette.Ink,
            (c, r, up) => Headwear.HardHat(c, r, Palette.Orange, up), Weapons.Launcher) { BackGear = ShellPack },
        "06" => new(Palette.SkinLight, Palette.Purple, Palette.Ink, Palette.White, Palette.Pink, Palette.Pink,
            (c, r, up) => Headwear.BackwardsCap(c, r, Palette.Teal, up), Weapons.Smg),
        "07" => new(Palette.SkinTan, Palette.Khaki, Palette.Olive, Palette.DarkBrown, Palette.Red, Palette.DarkBrown,
            (c, r, up) => Headwear.Bandana(c, r, Palette.Red, up), Weapons.Bazooka)
        {
            Mount = new SKPoint(2, -18),
            Plan = BodyPlan.Unit with { TorsoWidth = 74, TorsoHeight = 56, ArmWidth = 19, LegWidth = 22 },
        },
        "08" => new(Palette.SkinLight, Palette.Teal, Palette.White, Palette.Gunmetal, Palette.Sky, Palette.White,
            (c, r, up) => Headwear.Goggles(c, r, Palette.Yellow, up), Weapons.Tesla) { BackGear = Battery },
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, "no such unit"),
    };

    private static void FuelTank(SKCanvas canvas, Rig rig, bool upgraded)
    {
        var w = rig.Plan.TorsoWidth;
        // Negative x is towards the back and negative y is up. The tank reaches 6 inside the
        // torso's back edge: for a width of 60 it runs from -52 to -24, with the edge at -30.
        using var tank = Shapes.RoundRect(-w * 0.5f - 22, -rig.Plan.TorsoHeight - 4, 28, rig.Plan.TorsoHeight + 6, 13);
        Brush.Shape(canvas, tank, upgraded ? Palette.Steel : Palette.Red);
        // The cap is centred on the tank and overlaps its top by 2, so it must be drawn after it.
        using var cap = Shapes.RoundRect(-w * 0.5f - 16, -rig.Plan.TorsoHeight - 12, 16, 10, 3);
        Brush.Shape(canvas, cap, Palette.Gunmetal, Ink.ThinOutline);
    }

    private static void ShellPack(SKCanvas canvas, Rig rig, bool upgraded)
    {
        var w = rig.Plan.TorsoWidth;
        // Top and height both come from the torso height, so the pack always ends at y -4.
        using var pack = Shapes.RoundRect(-w * 0.5f - 16, -rig.Plan.TorsoHeight + 2, 26, rig.Plan.TorsoHeight - 6, 8);
        Brush.Shape(canvas, pack, upgraded ? Palette.Gunmetal : Palette.Olive);
    }

    private static void Battery(SKCanvas canvas, Rig rig, bool upgraded)
    {
        var w = rig.Plan.TorsoWidth;
        using var box = Shapes.RoundRect(-w * 0.5f - 18, -rig.Plan.TorsoHeight, 26, rig.Plan.TorsoHeight - 2, 6);
        Brush.Shape(canvas, box, Palette.Gunmetal);
        using var aerial = Shapes.Capsule(new SKPoint(-w * 0.5f - 8, -rig.Plan.TorsoHeight), new SKPoint(-w * 0.5f - 14, -rig.Plan.TorsoHeight - 26), 5);
        Brush.Shape(canvas, aerial, Palette.Steel, Ink.ThinOutline);
        // The glow shares the aerial tip's x and sits 2 above it, so both must be moved together.
        WeaponParts.Glow(canvas, -w * 0.5f - 14, -rig.Plan.TorsoHeight - 28, upgraded ? 7 : 5, Palette.Sky);
    }
}
