/*
 * Computes the body pose for one frame of a zombie's animation from the state, the frame index and
 * the kind's look. For picks the state's method, and each method turns the frame into a phase or
 * strength from which all moving parts are derived, so they stay in step. Nothing is kept between
 * calls, so frames can be asked for in any order. Offsets follow the canvas, where a negative y is
 * up.
 */
using LastLine.AssetForge.Style;
using static LastLine.AssetForge.Style.Geometry;

namespace LastLine.AssetForge.Characters;

/// <summary>The shared animation of every zombie kind, drawn facing right and mirrored to face left.</summary>
public static class ZombiePoses
{
    public static Pose For(string state, int frame, ZombieLook look) => state switch
    {
        "Idle" => Idle(frame, look),
        "Walk" => Walk(frame, look),
        "Attack" => Attack(frame, look),
        "Dead" => Dead(frame, look),
        _ => throw new ArgumentOutOfRangeException(nameof(state), state, "not a zombie state"),
    };

    private static Pose Idle(int frame, ZombieLook look)
    {
        // The cast matters: integer division would give 0 for every frame below the count.
        var sway = Wave(frame / (float)FrameCounts.ZombieIdle);
        return new Pose
        {
            Lean = look.Hunch + sway * 3,
            HeadTilt = 8 + sway * 5,
            HeadBob = sway * 1.5f,
            HipShift = new SKPoint(0, Math.Abs(sway) * 1.5f),
            FrontHand = new SKPoint(44, -38 + sway * 4),
            BackHand = new SKPoint(38, -32 - sway * 3),
            FrontFoot = new SKPoint(10, 0),
            BackFoot = new SKPoint(-12, 0),
            Mouth = 0.15f + 0.15f * sway,
            Blink = frame == 3,
        };
    }

    private static Pose Walk(int frame, ZombieLook look)
    {
        // Divides by the full count, so the last frame stops one step short of the first pose and
        // the loop does not show it twice.
        var phase = frame / (float)FrameCounts.ZombieWalk;
        var angle = phase * 2 * MathF.PI;
        var stride = 17 * look.Stride;
        var lift = 9 * look.Stride;
        var running = look.Stride > 1.2f;
        var swing = MathF.Sin(angle);
        // With Stride 1, angle 0 puts the front foot at x 19 and the back foot at -21, both on the
        // ground. A quarter turn later the front foot passes x 2, lifted by 9, while the back foot
        // stays down; in the second half they swap roles.
        return new Pose
        {
            Lean = look.Hunch + 3 * MathF.Abs(swing),
            HeadTilt = 6 - 6 * swing,
            HipShift = new SKPoint(0, -MathF.Abs(MathF.Cos(angle)) * 4 + 2),
            FrontFoot = new SKPoint(2 + stride * MathF.Cos(angle), -MathF.Max(0, MathF.Sin(angle)) * lift),
            BackFoot = new SKPoint(-4 - stride * MathF.Cos(angle), -MathF.Max(0, -MathF.Sin(angle)) * lift),
            FrontHand = running ? new SKPoint(-6 + 26 * swing, -30) : new SKPoint(60, -56 + swing * 5),
            BackHand = running ? new SKPoint(-6 - 26 * swing, -30) : new SKPoint(56, -50 - swing * 5),
            Mouth = 0.2f + 0.2f * MathF.Abs(swing),
        };
    }

    private static Pose Attack(int frame, ZombieLook look)
    {
        // One entry per frame, negative for the wind-up and positive for the blow. An index above
        // 5 throws, so a longer attack needs more entries here.
        float[] reach = [-0.6f, -1f, 0.6f, 1f, 0.6f, 0.1f];
        var r = reach[frame];
        // Splitting r leaves at most one of the two above zero. Frame 1 gives high 1 and raises
        // the front hand to (10, -78); frame 3 gives strike 1 and throws it forward to (60, -18).
        var high = MathF.Max(0, -r);
        var strike = MathF.Max(0, r);
        return new Pose
        {
            Lean = look.Hunch - 10 * high + 18 * strike,
            HeadTilt = -8 * high + 10 * strike,
            HipShift = new SKPoint(6 * strike - 3 * high, 0),
            FrontFoot = new SKPoint(14 + 8 * strike, 0),
            BackFoot = new SKPoint(-14, 0),
            FrontHand = new SKPoint(Lerp(30, 10, high) + 30 * strike, Lerp(-24, -78, high) + 6 * strike),
            BackHand = new SKPoint(Lerp(26, 2, high) + 26 * strike, Lerp(-18, -70, high) + 10 * strike),
            Mouth = 0.3f + 0.7f * MathF.Max(high, strike),
        };
    }

    private static Pose Dead(int frame, ZombieLook look)
    {
        // Divides by the count less one, so the last frame passes exactly 1 to EaseOut; this needs
        // at least two frames.
        var t = EaseOut(frame / (float)(FrameCounts.ZombieDead - 1));
        return new Pose
        {
            Lean = look.Hunch * (1 - t),
            Fall = -82 * t,
            FallPivot = new SKPoint(-14, 0),
            Drift = 138 * t,
            Sink = 6 * t,
            HeadTilt = -14 * t,
            FrontHand = new SKPoint(Lerp(34, 10, t), Lerp(-22, -60, t)),
            BackHand = new SKPoint(Lerp(26, 40, t), Lerp(-16, -50, t)),
            FrontFoot = new SKPoint(Lerp(10, 22, t), -10 * t),
            Out = frame > 0,
            Mouth = 0.8f,
        };
    }
}
