namespace LastLine.AssetForge.Style;

/// <summary>Small vector helpers for posing parts.</summary>
public static class Geometry
{
    public static float Radians(float degrees) => degrees * MathF.PI / 180f;

    public static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>A smooth 0..1..0 wave over a looping animation, phase 0..1.</summary>
    public static float Wave(float phase, float offset = 0) => MathF.Sin((phase + offset) * 2 * MathF.PI);

    public static float EaseOut(float t) => 1 - (1 - t) * (1 - t);

    /// <summary>
    /// The joint of a two-segment limb reaching from <paramref name="start"/> to <paramref name="end"/>;
    /// <paramref name="bend"/> +1 puts the joint on the left of the limb's direction: forward for a leg
    /// reaching down, upward for an arm reaching forward.
    /// </summary>
    public static SKPoint Joint(SKPoint start, SKPoint end, float upper, float lower, float bend)
    {
        var dx = end.X - start.X;
        var dy = end.Y - start.Y;
        var distance = MathF.Max(0.001f, MathF.Sqrt(dx * dx + dy * dy));
        var reach = MathF.Min(distance, upper + lower - 0.01f);
        var along = (upper * upper - lower * lower + reach * reach) / (2 * reach);
        var side = MathF.Sqrt(MathF.Max(0, upper * upper - along * along));
        var ux = dx / distance;
        var uy = dy / distance;
        return new SKPoint(start.X + ux * along + uy * side * bend, start.Y + uy * along - ux * side * bend);
    }
}
