using System.Collections;

namespace LastLine.Platform.Core;

/// <summary>A running timed task. Yielding it from another task waits until it has finished.</summary>
public sealed class TaskHandle
{
    private readonly Stack<IEnumerator> routines = new();

    internal TaskHandle(Component host, IEnumerator routine)
    {
        Host = host;
        routines.Push(routine);
    }

    public Component Host { get; }

    public bool IsFinished { get; private set; }

    public void Cancel() => IsFinished = true;

    internal object? Waiting { get; private set; }

    /// <summary>Runs the task until its next wait, which starts counting at <paramref name="time"/>; nested routines run inside it.</summary>
    internal void Resume(FrameTime time)
    {
        while (!IsFinished && routines.Count > 0)
        {
            var top = routines.Peek();
            if (!top.MoveNext())
            {
                routines.Pop();
                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                routines.Push(nested);
                continue;
            }

            Waiting = top.Current;
            (Waiting as Wait)?.Begin(time);
            return;
        }

        IsFinished = true;
        Waiting = null;
    }
}
