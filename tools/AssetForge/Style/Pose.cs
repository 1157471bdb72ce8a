namespace LastLine.AssetForge.Style;

/// <summary>
/// One frame of a character: where the hip, feet and hands are and how the body leans. Feet are in
/// ground space (origin between the feet, y down); hands are in upper-body space (origin at the hip,
/// turned by <see cref="Lean"/>). Characters face right; zombies are mirrored when drawn.
/// </summary>
public readonly record struct Pose
{
    public Pose()
    {
    }

    public SKPoint HipShift { get; init; }

    /// <summary>Forward lean of the upper body in degrees, positive towards the facing side.</summary>
    public float Lean { get; init; }

    public float HeadTilt { get; init; }

    public float HeadBob { get; init; }

    /// <summary>Vertical scale of the torso, below 1 to squash on a step or a recoil.</summary>
    public float Squash { get; init; } = 1;

    public SKPoint FrontFoot { get; init; } = new(8, 0);

    public SKPoint BackFoot { get; init; } = new(-10, 0);

    public SKPoint FrontHand { get; init; } = new(24, -20);

    public SKPoint BackHand { get; init; } = new(-20, -16);

    /// <summary>Rotation of the whole figure about <see cref="FallPivot"/>, for falling over.</summary>
    public float Fall { get; init; }

    public SKPoint FallPivot { get; init; }

    public float Sink { get; init; }

    /// <summary>Sideways slide of the whole figure, so a body that falls over stays inside its frame.</summary>
    public float Drift { get; init; }

    public bool Blink { get; init; }

    /// <summary>Knocked out: crossed eyes.</summary>
    public bool Out { get; init; }

    /// <summary>Opens the mouth from 0 (closed) to 1 (wide).</summary>
    public float Mouth { get; init; }
}
