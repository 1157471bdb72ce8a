using LastLine.AssetForge.Style;

namespace LastLine.AssetForge.Characters;

/// <summary>Everything that tells one unit kind from another: colours, headwear, gear and gun.</summary>
public sealed record UnitLook(
    SKColor Skin,
    SKColor Uniform,
    SKColor Trousers,
    SKColor Boots,
    SKColor Accent,
    SKColor Hair,
    Action<SKCanvas, Rig, bool> Headwear,
    Weapon Weapon)
{
    /// <summary>Gear worn on the back (tanks, packs), drawn behind the body in upper-body space.</summary>
    public Action<SKCanvas, Rig, bool>? BackGear { get; init; }

    /// <summary>Where the rear grip sits in upper-body space, and the gun's angle.</summary>
    public SKPoint Mount { get; init; } = new(14, -24);

    public float MountAngle { get; init; }

    public BodyPlan Plan { get; init; } = BodyPlan.Unit;
}
