using System.Collections;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;
using LastLine.Platform.Resources;

namespace LastLine.Game.Core;

/// <summary>
/// The steps of <see cref="Master.PlayAnimation"/>: one frame per <c>delay</c> of scaled time, so
/// an animation freezes with the game and runs faster at double speed. The steps are a task of the
/// host, so they end with it, silently; a target destroyed in the middle ends them too.
/// </summary>
internal static class FrameAnimation
{
    public static void Play(SpriteRenderer? target, string folder, int startIndex, int endIndex, float delay, bool isLoop, Action? onComplete, Component? host)
    {
        if (host.Exists())
        {
            // Restarting an animation on an object drops everything the object was waiting for.
            host!.StopAllTasks();
        }

        var runner = Master.LivingHost(host);
        if (runner is null || !target.Exists())
        {
            return;
        }

        var frames = Engine.Current.Services.Resources.LoadFrameFolder(folder);
        if (!frames.IsSound)
        {
            Application.LogWarning(frames.Describe());
        }

        runner.StartTask(Steps(target!, frames.Frames, startIndex, endIndex, delay, isLoop, onComplete));
    }

    private static IEnumerator Steps(SpriteRenderer target, IReadOnlyList<Sprite> frames, int startIndex, int endIndex, float delay, bool isLoop, Action? onComplete)
    {
        // A loop that never waits would hold the frame for ever; without a positive delay it steps once a frame.
        object? wait = delay > 0 ? new WaitForSeconds(delay) : null;
        var last = Math.Min(endIndex, frames.Count - 1);
        var first = Math.Max(0, startIndex);
        var index = first;
        while (true)
        {
            yield return wait;
            if (!target.Exists())
            {
                yield break;
            }

            if (index > last)
            {
                if (isLoop && first <= last)
                {
                    index = first;
                }
                else
                {
                    // A loop over a range the folder does not hold has nothing to show: it ends, silently.
                    if (!isLoop)
                    {
                        onComplete?.Invoke();
                    }

                    yield break;
                }
            }

            target.Sprite = frames[index];
            index++;
        }
    }
}
