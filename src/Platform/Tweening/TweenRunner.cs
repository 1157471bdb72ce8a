using LastLine.Platform.Core;
using LastLine.Platform.Rendering;

namespace LastLine.Platform.Tweening;

/// <summary>
/// Advances the engine's tweens and running tween components in the animation step. Tweens started
/// during the step (by a completion callback, say) join at the next frame.
/// </summary>
internal sealed class TweenRunner : IFrameStage
{
    private readonly List<Tween> running = [];
    private readonly List<Tween> added = [];
    private readonly List<UITweener> tweeners = [];

    /// <summary>The tween stage of <paramref name="engine"/>, added to its animation step on first use.</summary>
    public static TweenRunner Of(Engine engine) => FrameStages.Of(engine, FrameStage.Tweens, static _ => new TweenRunner());

    public void Add(Tween tween) => added.Add(tween);

    public void Add(UITweener tweener) => tweeners.Add(tweener);

    public void Kill(GameObject target)
    {
        KillIn(running, target);
        KillIn(added, target);
    }

    public bool IsTweening(GameObject target) => AnyActive(running, target) || AnyActive(added, target);

    public void Advance(FrameTime time)
    {
        running.AddRange(added);
        added.Clear();
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (tween.Advance(time))
            {
                running[kept++] = tween;
            }
        }

        running.RemoveRange(kept, running.Count - kept);
        AdvanceTweeners(time);
    }

    private static void KillIn(List<Tween> tweens, GameObject target)
    {
        for (var i = 0; i < tweens.Count; i++)
        {
            if (tweens[i].Target == target)
            {
                tweens[i].Kill();
            }
        }
    }

    private static bool AnyActive(List<Tween> tweens, GameObject target)
    {
        for (var i = 0; i < tweens.Count; i++)
        {
            if (tweens[i].Target == target && tweens[i].IsActive)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Tween components leave the list once they stop running (finished, disabled or destroyed).</summary>
    private void AdvanceTweeners(FrameTime time)
    {
        var count = tweeners.Count;
        for (var i = 0; i < count; i++)
        {
            tweeners[i].Advance(time);
        }

        var kept = 0;
        for (var i = 0; i < tweeners.Count; i++)
        {
            var tweener = tweeners[i];
            if (tweener.IsRunning)
            {
                tweeners[kept++] = tweener;
            }
            else
            {
                tweener.IsRegistered = false;
            }
        }

        tweeners.RemoveRange(kept, tweeners.Count - kept);
    }
}
