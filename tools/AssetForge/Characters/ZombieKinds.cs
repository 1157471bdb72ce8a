/*
 * Chooses the colours, proportions, gait and gear of a zombie from its two-digit id.
 * ZombiePainter.Paint asks for the look first, passes it to ZombiePoses to shape the pose, then
 * draws with its colours and invokes its gear callbacks. Each call builds a new ZombieLook and
 * nothing is cached. Whatever an arm leaves out keeps the default from ZombieLook, such as a Hunch
 * of 8 or a Scale of 1.
 */
using LastLine.AssetForge.Style;

namespace LastLine.AssetForge.Characters;

/// <summary>
/// The nine zombie kinds. The look tells the ability: "01" walker, "02" runner, "03" ice armour,
/// "04" hard hat, "05" rock thrower, "06" walking bomb, "07" bloated corpse, "08" brute, "09" jammer.
/// </summary>
public static class ZombieKinds
{
    /// <summary>
    /// The match is exact, so "1" or null ends in the exception. The five positional arguments are
    /// skin, shirt, trousers, shoes and eye glow; all are SKColor, so a swapped pair still
    /// compiles. A with expression copies BodyPlan.Zombie and changes just the named measures.
    /// Stride also picks the arm motion: 1.6 for "02" is above the 1.2 limit in ZombiePoses.Walk,
    /// which then swings the arms. The id "07" is tested again in ZombiePainter.Draw, so renaming
    /// it here needs a change there.
    /// </summary>
    public static ZombieLook For(string id) => id switch
    {
        "01" => new(Palette.ZombieGreen, new SKColor(0x5a, 0x8c, 0xd8), Palette.Brown, Palette.DarkBrown, Palette.Red)
        {
            Headgear = d => ZombieGear.Hair(d, Palette.DarkBrown),
        },
        "02" => new(Palette.ZombieTeal, Palette.Red, Palette.Red, Palette.White, Palette.Yellow)
        {
            Hunch = 22,
            Stride = 1.6f,
            Plan = BodyPlan.Zombie with { TorsoWidth = 52, ArmWidth = 15, LegWidth = 17 },
            Costume = ZombieGear.TrackStripes,
            Headgear = ZombieGear.Headband,
        },
        "03" => new(new SKColor(0x9e, 0xc8, 0xd8), Palette.IceDeep, Palette.Navy, Palette.Gunmetal, Palette.Sky)
        {
            Costume = ZombieGear.IcePlates,
            ShoulderGear = ZombieGear.IceShoulder,
            Headgear = ZombieGear.IceCrown,
        },
        "04" => new(Palette.ZombieOlive, Palette.Orange, Palette.Navy, Palette.DarkBrown, Palette.Red)
        {
            Costume = ZombieGear.SafetyVest,
            Headgear = ZombieGear.HardHat,
        },
        "05" => new(Palette.ZombieGrey, Palette.Brown, Palette.Khaki, Palette.DarkBrown, Palette.Orange)
        {
            Plan = BodyPlan.Zombie with { ArmWidth = 21, HandRadius = 12 },
            BackGear = ZombieGear.RockSack,
            HeldItem = ZombieGear.HeldRock,
            Headgear = d => ZombieGear.Hair(d, Palette.Gunmetal),
        },
        "06" => new(Palette.ZombieGreen, Palette.Khaki, Palette.Olive, Palette.DarkBrown, Palette.Red)
        {
            Costume = ZombieGear.StrappedBomb,
            Headgear = ZombieGear.Goggles,
        },
        "07" => new(Palette.ZombiePurple, new SKColor(0x8f, 0xc8, 0x6a), Palette.Brown, Palette.DarkBrown, Palette.Lime)
        {
            TorsoWidthScale = 1.55f,
            Hunch = 2,
            Plan = BodyPlan.Zombie with { TorsoHeight = 74, HeadRadius = 36 },
            Costume = ZombieGear.Boils,
        },
        "08" => new(new SKColor(0x8a, 0xb0, 0x5a), Palette.Gunmetal, Palette.DarkBrown, Palette.Ink, Palette.Red)
        {
            Scale = 1.36f,
            Hunch = 10,
            Plan = BodyPlan.Zombie with { TorsoWidth = 84, ArmWidth = 26, LegWidth = 26, HandRadius = 15, HeadRadius = 38 },
            Costume = ZombieGear.SpikedHarness,
            ShoulderGear = ZombieGear.SpikedPad,
            Headgear = ZombieGear.MetalJaw,
        },
        "09" => new(Palette.ZombieTeal, Palette.Purple, Palette.Gunmetal, Palette.Ink, Palette.Lime)
        {
            BackGear = ZombieGear.RadioPack,
            Headgear = ZombieGear.Headphones,
        },
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, "no such zombie"),
    };
}
