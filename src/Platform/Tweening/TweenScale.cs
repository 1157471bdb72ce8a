/*
 * Begin rewinds the object's TweenScale, or adds one, and captures the present scale as From
 * before playing, so a restart continues from the size shown.
 */
using System.Numerics;
using LastLine.Platform.Core;

namespace LastLine.Platform.Tweening;

/// <summary>Scales its object's transform between two local scales.</summary>
public sealed class TweenScale : UITweener
{
    public Vector3 From { get; set; } = Vector3.One;

    public Vector3 To { get; set; } = Vector3.One;

    public static TweenScale Begin(GameObject target, float duration, Vector3 scale)
    {
        var tween = Prepare<TweenScale>(target, duration);
        tween.From = target.Transform.LocalScale;
        tween.To = scale;
        tween.PlayForward();
        return tween;
    }

    /// <summary>
    /// The factor is not clamped, so back eases briefly scale beyond From or To.
    /// </summary>
    protected override void Apply(float easedFactor) => Transform.LocalScale = Vector3.Lerp(From, To, easedFactor);
}
