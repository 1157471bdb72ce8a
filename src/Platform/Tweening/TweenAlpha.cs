using LastLine.Platform.Core;
using LastLine.Platform.Rendering;
using LastLine.Platform.UI;

namespace LastLine.Platform.Tweening;

/// <summary>Fades the alpha of its object's panel, widget or sprite renderer (the first found, in that order).</summary>
public sealed class TweenAlpha : UITweener
{
    public float From { get; set; } = 1f;

    public float To { get; set; } = 1f;

    /// <summary>Fades <paramref name="target"/> from its current alpha to <paramref name="alpha"/>.</summary>
    public static TweenAlpha Begin(GameObject target, float duration, float alpha)
    {
        var tween = Prepare<TweenAlpha>(target, duration);
        tween.From = tween.CurrentAlpha;
        tween.To = alpha;
        tween.PlayForward();
        return tween;
    }

    private float CurrentAlpha =>
        GetComponent<UIPanel>()?.Alpha ?? GetComponent<UIWidget>()?.Alpha ?? GetComponent<SpriteRenderer>()?.Color.A ?? 1f;

    protected override void Apply(float easedFactor)
    {
        var alpha = From + (To - From) * easedFactor;
        if (GetComponent<UIPanel>() is { } panel)
        {
            panel.Alpha = alpha;
        }
        else if (GetComponent<UIWidget>() is { } widget)
        {
            widget.Alpha = alpha;
        }
        else if (GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Color = renderer.Color.WithAlpha(alpha);
        }
    }
}
