/*
 * Begin reuses or adds the object's TweenColor, takes its present colour as the start and plays
 * forward; UITweener then calls Apply with the eased factor.
 */
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;
using LastLine.Platform.UI;

namespace LastLine.Platform.Tweening;

/// <summary>Blends the colour of its object's widget or sprite renderer.</summary>
public sealed class TweenColor : UITweener
{
    public Color From { get; set; } = Color.White;

    public Color To { get; set; } = Color.White;

    public static TweenColor Begin(GameObject target, float duration, Color color)
    {
        var tween = Prepare<TweenColor>(target, duration);
        // Looks for the widget first, as Apply does, so the start colour comes from the component
        // that will be painted. White stands in when there is neither.
        tween.From = tween.GetComponent<UIWidget>()?.Color ?? tween.GetComponent<SpriteRenderer>()?.Color ?? Color.White;
        tween.To = color;
        tween.PlayForward();
        return tween;
    }

    protected override void Apply(float easedFactor)
    {
        var color = Color.Lerp(From, To, easedFactor);
        if (GetComponent<UIWidget>() is { } widget)
        {
            widget.Color = color;
        }
        else if (GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Color = color;
        }
    }
}
