using System.Collections;

namespace LastLine.Platform.Core;

/// <summary>A running timed task. Yielding it from another task waits until it has finished.</summary>
public sealed class TaskHandle
{
    /// <summary>The routine running now: the task's own, or the innermost one it yielded.</summary>
    private IEnumerator? running;

    /// <summary>The routines waiting for a nested one to finish; made only when a task first nests, since most never do.</summary>
    private Stack<IEnumerator>? outer;

    internal TaskHandle(Component host, IEnumerator routine)
    {
        Host = host;
        running = routine;
    }

    public Component Host { get; }

    public bool IsFinished { get; private set; }

    public void Cancel() => IsFinished = true;

    internal object? Waiting { get; private set; }

    /// <summary>Runs the task until its next wait, which starts counting at <paramref name="time"/>; nested routines run inside it.</summary>
    internal void Resume(FrameTime time)
    {
        while (!IsFinished && running is not null)
        {
            if (!running.MoveNext())
            {
                running = outer is { Count: > 0 } ? outer.Pop() : null;
                continue;
            }

            if (running.Current is IEnumerator nested)
            {
                (outer ??= new Stack<IEnumerator>()).Push(running);
                running = nested;
                continue;
            }

            Waiting = running.Current;
            (Waiting as Wait)?.Begin(time);
            return;
        }

        IsFinished = true;
        Waiting = null;
    }
}
