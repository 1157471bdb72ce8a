/*
 * Steps animators in the order they were added and, in the same pass, closes the gaps left by dead
 * ones.
 */
using LastLine.Platform.Core;

namespace LastLine.Platform.Animation;

/// <summary>Advances every animator of an engine in the animation step, in creation order.</summary>
internal sealed class AnimatorStage : IFrameStage
{
    private readonly List<Animator> animators = [];

    public void Add(Animator animator) => animators.Add(animator);

    public void Advance(FrameTime time)
    {
        var kept = 0;
        // Animators added during the pass lie beyond this count: the second loop keeps them, and
        // they first advance on the next call.
        var count = animators.Count;
        for (var i = 0; i < count; i++)
        {
            var animator = animators[i];
            if (!animator.IsAlive)
            {
                continue;
            }

            if (animator.IsActiveAndEnabled)
            {
                animator.Advance(time);
            }

            // Disabled animators are kept too. With A, dead B and C, C moves to index 1 and the
            // last slot is cut.
            animators[kept++] = animator;
        }

        for (var i = count; i < animators.Count; i++)
        {
            animators[kept++] = animators[i];
        }

        animators.RemoveRange(kept, animators.Count - kept);
    }
}
