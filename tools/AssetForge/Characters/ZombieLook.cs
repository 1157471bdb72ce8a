using LastLine.AssetForge.Style;

namespace LastLine.AssetForge.Characters;

/// <summary>
/// What tells a zombie kind apart: colours, proportions, gait, and the extras that show its ability.
/// Extras receive the rig, the state and the frame so that gear can animate with the body.
/// </summary>
public sealed record ZombieLook(SKColor Skin, SKColor Shirt, SKColor Trousers, SKColor Shoes, SKColor EyeGlow)
{
    public BodyPlan Plan { get; init; } = BodyPlan.Zombie;

    /// <summary>Drawn scale; the brute is bigger than the rest.</summary>
    public float Scale { get; init; } = 1;

    /// <summary>Forward hunch in degrees added to every pose.</summary>
    public float Hunch { get; init; } = 8;

    /// <summary>Stride multiplier; runners take long, fast steps.</summary>
    public float Stride { get; init; } = 1;

    public float TorsoWidthScale { get; init; } = 1;

    /// <summary>Behind the body, in upper-body space: packs, sacks, antennas.</summary>
    public Action<ZombieDraw>? BackGear { get; init; }

    /// <summary>On the torso, in upper-body space: vests, bombs, ice plates.</summary>
    public Action<ZombieDraw>? Costume { get; init; }

    /// <summary>On the head, in head space: hats, hair, helmets.</summary>
    public Action<ZombieDraw>? Headgear { get; init; }

    /// <summary>Over the front shoulder, drawn last in upper-body space: pads, spikes, ice.</summary>
    public Action<ZombieDraw>? ShoulderGear { get; init; }

    /// <summary>In the front hand, in upper-body space: a rock to throw.</summary>
    public Action<ZombieDraw>? HeldItem { get; init; }
}
