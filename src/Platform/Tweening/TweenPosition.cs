/*
 * Begin starts from the object's present local position, so calling it during a move continues
 * from there without a jump.
 */
using System.Numerics;
using LastLine.Platform.Core;

namespace LastLine.Platform.Tweening;

/// <summary>Moves its object between two local positions.</summary>
public sealed class TweenPosition : UITweener
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    public static TweenPosition Begin(GameObject target, float duration, Vector3 localPosition)
    {
        var tween = Prepare<TweenPosition>(target, duration);
        tween.From = target.Transform.LocalPosition;
        tween.To = localPosition;
        tween.PlayForward();
        return tween;
    }

    /// <summary>
    /// Vector3.Lerp does not clamp its factor, so back eases carry the object past From or To.
    /// </summary>
    protected override void Apply(float easedFactor) => Transform.LocalPosition = Vector3.Lerp(From, To, easedFactor);
}
