/*
 * Evaluate gives each ease as a plain formula without clamping, so callers keep t within 0 to 1
 * and must accept results outside it; an ease without a case here plays linearly.
 */
namespace LastLine.Platform.Tweening;

/// <summary>Maps linear progress t in [0, 1] to eased progress (back eases overshoot past 0 and 1).</summary>
public static class Easing
{
    private const float Back = 1.70158f;

    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1 - Cube(1 - t),
        Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - 4 * Cube(1 - t),
        Ease.OutQuint => 1 - (Cube(1 - t) * (1 - t) * (1 - t)),
        Ease.InOutSine => (1 - MathF.Cos(MathF.PI * t)) / 2,
        Ease.InBack => t * t * ((Back + 1) * t - Back),
        Ease.OutBack => 1 + Cube(t - 1) * (Back + 1) + (t - 1) * (t - 1) * Back,
        Ease.OutBounce => Bounce(t),
        _ => t,
    };

    private static float Cube(float x) => x * x * x;

    /// <summary>
    /// Four parabolas that share a height of 1 where they meet. At t = 2/d the second is 0.5/d from
    /// its centre, giving 0.25 + 0.75 = 1, and the third is 0.25/d away, giving 0.0625 + 0.9375 =
    /// 1.
    /// </summary>
    private static float Bounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1 / d)
        {
            return n * t * t;
        }

        if (t < 2 / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }

        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
