namespace LastLine.Platform.Core;

/// <summary>Something a task can yield to wait on. Yielding <c>null</c> waits for the next frame.</summary>
public abstract class Wait
{
    /// <summary>True while the task must keep waiting.</summary>
    public abstract bool KeepWaiting(FrameTime time);

    /// <summary>A task has just yielded this wait.</summary>
    internal virtual void Begin(FrameTime time)
    {
    }
}
