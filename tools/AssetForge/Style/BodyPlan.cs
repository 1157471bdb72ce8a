/*
 * Holds the lengths that Rig turns into joints, outlines and anchor points, as immutable values
 * with two ready-made plans.
 */
namespace LastLine.AssetForge.Style;

/// <summary>Proportions of a part-based character, in texture pixels. Chibi by default: a big head on a short body.</summary>
public sealed record BodyPlan
{
    public float HipHeight { get; init; } = 50;
    public float TorsoWidth { get; init; } = 60;
    public float TorsoHeight { get; init; } = 52;
    public float HeadRadius { get; init; } = 40;
    /// <summary>
    /// Thigh plus Shin must exceed the hip-to-ankle distance for a knee to bend: 45 here against
    /// about 39.5 in the default pose.
    /// </summary>
    public float Thigh { get; init; } = 23;
    public float Shin { get; init; } = 22;
    public float UpperArm { get; init; } = 24;
    public float Forearm { get; init; } = 23;
    public float LegWidth { get; init; } = 19;
    public float ArmWidth { get; init; } = 16;
    public float HandRadius { get; init; } = 9;
    public float HipSpread { get; init; } = 11;
    public float ShoulderSpread { get; init; } = 12;

    public static BodyPlan Unit { get; } = new();

    /// <summary>
    /// HandRadius, HipSpread and ShoulderSpread keep their defaults, so changing those alters this
    /// plan too.
    /// </summary>
    public static BodyPlan Zombie { get; } = new()
    {
        HipHeight = 62, TorsoWidth = 62, TorsoHeight = 66, HeadRadius = 42, Thigh = 33, Shin = 32,
        UpperArm = 30, Forearm = 28, LegWidth = 20, ArmWidth = 17,
    };
}
