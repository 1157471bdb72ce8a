/*
 * Turns a state name and frame number into a UnitFrame: a body pose plus the gun's aim, recoil,
 * muzzle flash and magazine flag. For picks the state's method, and each of them derives one
 * driving value from the frame and multiplies it into the movements, which keeps body and gun in
 * step. Hands are left out because UnitPainter places them on the gun.
 */
using LastLine.AssetForge.Style;
using static LastLine.AssetForge.Style.Geometry;

namespace LastLine.AssetForge.Characters;

/// <summary>The shared animation of every unit kind: breathing, recoil, reloading and falling.</summary>
public static class UnitPoses
{
    /// <summary>
    /// Recoil strength by shoot frame, from 0 at rest to 1 at full kick. A frame outside 0 to 5
    /// throws, so these tables must grow with the shoot animation.
    /// </summary>
    private static readonly float[] kick = [0f, 1f, 0.65f, 0.35f, 0.15f, 0f];
    private static readonly float[] twinKick = [0f, 1f, 0.4f, 1f, 0.4f, 0f];

    public static UnitFrame For(string state, int frame, string unitId) => state switch
    {
        "Idle" => Idle(frame),
        "Shoot" => Shoot(frame, unitId),
        "Reload" => Reload(frame),
        "Dead" => Dead(frame),
        _ => throw new ArgumentOutOfRangeException(nameof(state), state, "not a unit state"),
    };

    private static UnitFrame Idle(int frame)
    {
        // Dividing by the full frame count stops the fraction short of 1, whereas Reload and Dead
        // reach 1 on their last frame.
        var breath = Wave(frame / (float)FrameCounts.UnitIdle);
        var pose = new Pose
        {
            HipShift = new SKPoint(0, breath * 1.5f),
            Squash = 1 - 0.025f * breath,
            HeadBob = breath * 1.2f,
            HeadTilt = breath * 2,
            Blink = frame == 4,
        };
        return new UnitFrame(pose, -1 + breath, new SKPoint(0, breath), false, false);
    }

    private static UnitFrame Shoot(int frame, string unitId)
    {
        var recoil = (unitId == "01" ? twinKick : kick)[frame];
        // Flashes fall on the frames where the chosen table peaks at 1: frames 1 and 3 for "01",
        // frame 1 for the rest. Change the tables and this test together.
        var flash = unitId == "01" ? frame is 1 or 3 : frame == 1;
        var pose = new Pose
        {
            HipShift = new SKPoint(-3 * recoil, 0),
            Lean = -5 * recoil,
            HeadTilt = -4 * recoil,
            Squash = 1 - 0.04f * recoil,
            FrontFoot = new SKPoint(10, 0),
            BackFoot = new SKPoint(-14, 0),
            Mouth = recoil > 0.5f ? 0.5f : 0,
        };
        return new UnitFrame(pose, -6 * recoil, new SKPoint(-9 * recoil, -2 * recoil), flash, false);
    }

    private static UnitFrame Reload(int frame)
    {
        var t = frame / (float)(FrameCounts.UnitReload - 1);
        // Half a sine wave rises from 0 to 1 and returns to 0, so the reload begins and ends in
        // the neutral pose, with the gun tipped furthest, near 28, midway.
        var lowered = MathF.Sin(t * MathF.PI);
        var pose = new Pose
        {
            HipShift = new SKPoint(0, lowered * 3),
            Lean = 6 * lowered,
            HeadTilt = 14 * lowered,
            Squash = 1 - 0.03f * lowered,
        };
        return new UnitFrame(pose, 28 * lowered, new SKPoint(-4 * lowered, 6 * lowered), false, frame is >= 2 and <= 5);
    }

    private static UnitFrame Dead(int frame)
    {
        // The count must be above 1, or the first frame divides zero by zero. Out is set from
        // frame 1, so frame 0 still shows a conscious unit.
        var t = EaseOut(frame / (float)(FrameCounts.UnitDead - 1));
        var pose = new Pose
        {
            Fall = -82 * t,
            FallPivot = new SKPoint(-14, 0),
            Sink = 4 * t,
            Drift = 130 * t,
            HeadTilt = -10 * t,
            Out = frame > 0,
            Mouth = 0.6f,
            FrontFoot = new SKPoint(Lerp(8, 16, t), 0),
        };
        return new UnitFrame(pose, 30 * t, new SKPoint(0, 4 * t), false, false);
    }
}
