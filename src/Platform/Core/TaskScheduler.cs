/*
 * Keeps tasks and repeated calls in two lists that Step walks in order, tasks first, then due
 * calls. Start and Invoke append to the lists, while cancelling only sets a flag, so either can
 * happen from a callback in the middle of a walk. Flagged entries leave at the end of their list's
 * walk. The host's ScheduledCount follows its entries in both lists, flagged ones included, and
 * lets cancelling and queries return early when it is 0.
 */
using System.Collections;

namespace LastLine.Platform.Core;

/// <summary>
/// Timed tasks and repeated calls. Both belong to a host component and end with it: a destroyed or
/// deactivated host cancels them, so their callbacks never run. Scaled work waits while the time
/// scale is 0; a repeated call that fell behind (a long frame, double speed) catches up within the frame.
/// </summary>
public sealed class TaskScheduler
{
    /// <summary>
    /// Caps the calls one entry gets per step. The rest stay due: 100 owed calls run as 64 now and
    /// the others from the next step on.
    /// </summary>
    private const int MaxCatchUpCalls = 64;

    private readonly Engine engine;
    private readonly List<TaskHandle> tasks = [];
    private readonly List<Invocation> invocations = [];

    internal TaskScheduler(Engine engine) => this.engine = engine;

    public int PendingTaskCount => tasks.Count;

    public int PendingInvocationCount => invocations.Count;

    /// <summary>Starts a task; it runs to its first wait at once, like a call.</summary>
    public TaskHandle Start(Component host, IEnumerator routine)
    {
        var task = new TaskHandle(host, routine);
        if (!host.IsAlive || !host.GameObject.ActiveInHierarchy)
        {
            task.Cancel();
            return task;
        }

        task.Resume(engine.Time);
        // A task that ended in its first run is never listed, so it must not raise the count.
        if (!task.IsFinished)
        {
            tasks.Add(task);
            host.ScheduledCount++;
        }

        return task;
    }

    internal void Invoke(Component host, string methodName, float delay, float rate)
    {
        // Looked up before the host check, so an unknown name throws even when the host is
        // inactive.
        var call = MessageDispatcher.HandlerFor(host.GetType(), methodName)
            ?? throw new MissingMethodException(host.GetType().Name, methodName);
        if (!host.IsAlive || !host.GameObject.ActiveInHierarchy)
        {
            return;
        }

        invocations.Add(new Invocation(host, methodName, call, engine.Time.Time + Math.Max(0, delay), rate));
        host.ScheduledCount++;
    }

    /// <remarks>Most components that end or hide host nothing, and need no look through every pending task and call.</remarks>
    internal void CancelHost(Component host)
    {
        CancelTasks(host);
        CancelInvokes(host, null);
    }

    internal void CancelTasks(Component host)
    {
        if (host.ScheduledCount == 0)
        {
            return;
        }

        foreach (var task in tasks)
        {
            if (task.Host == host)
            {
                task.Cancel();
            }
        }
    }

    internal void CancelInvokes(Component host, string? methodName)
    {
        if (host.ScheduledCount == 0)
        {
            return;
        }

        foreach (var invocation in invocations)
        {
            if (invocation.Host == host && (methodName is null || invocation.MethodName == methodName))
            {
                invocation.Cancelled = true;
            }
        }
    }

    internal bool IsInvoking(Component host, string methodName)
    {
        if (host.ScheduledCount == 0)
        {
            return false;
        }

        foreach (var invocation in invocations)
        {
            if (!invocation.Cancelled && invocation.Host == host && invocation.MethodName == methodName)
            {
                return true;
            }
        }

        return false;
    }

    internal void Step()
    {
        StepTasks();
        // At scale 0 cancelled calls also stay listed, and PendingInvocationCount still includes
        // them.
        if (engine.Time.TimeScale > 0)
        {
            StepInvocations();
        }
    }

    private void StepTasks()
    {
        var time = engine.Time;
        // Fixed before the loop: tasks started by a resumed one land past it, having already run
        // to their first wait.
        var count = tasks.Count;
        for (var i = 0; i < count; i++)
        {
            var task = tasks[i];
            if (task.IsFinished || !HostRuns(task.Host))
            {
                task.Cancel();
                continue;
            }

            if (IsWaiting(task.Waiting, time))
            {
                continue;
            }

            task.Resume(time);
        }

        // The order of the two conditions matters: Unschedule lowers the count, so it may run only
        // for entries being removed.
        tasks.RemoveAll(static t => t.IsFinished && Unschedule(t.Host));
    }

    /// <summary>
    /// A yielded value of another kind, null included, holds the task for one step only.
    /// </summary>
    private static bool IsWaiting(object? waiting, FrameTime time) => waiting switch
    {
        Wait wait => wait.KeepWaiting(time),
        TaskHandle other => !other.IsFinished,
        _ => false,
    };

    private void StepInvocations()
    {
        var now = engine.Time.Time;
        var count = invocations.Count;
        for (var i = 0; i < count; i++)
        {
            var invocation = invocations[i];
            // With NextTime 1.0, Rate 0.5 and now 2.2, it calls for 1.0, 1.5 and 2.0 and leaves
            // NextTime at 2.5.
            for (var calls = 0; calls < MaxCatchUpCalls && !invocation.Cancelled && now >= invocation.NextTime; calls++)
            {
                // Checked before each call, since the previous one may have destroyed or hidden
                // the host.
                if (!HostRuns(invocation.Host))
                {
                    invocation.Cancelled = true;
                    break;
                }

                if (invocation.Rate > 0)
                {
                    // Added to the due time, not to now, so late frames do not shift the rhythm.
                    invocation.NextTime += invocation.Rate;
                }
                else
                {
                    // A rate of 0 or less means one call; flagged before it runs, so this entry no
                    // longer counts for IsInvoking inside it.
                    invocation.Cancelled = true;
                }

                invocation.Call(invocation.Host, null);
            }
        }

        invocations.RemoveAll(static v => v.Cancelled && Unschedule(v.Host));
    }

    /// <summary>One task or call of <paramref name="host"/> leaves the lists; always true, to remove it.</summary>
    private static bool Unschedule(Component host)
    {
        host.ScheduledCount--;
        return true;
    }

    private static bool HostRuns(Component host) => host.IsAlive && host.GameObject.ActiveInHierarchy;

    private sealed class Invocation(Component host, string methodName, Action<Component, object?> call, double nextTime, float rate)
    {
        public Component Host { get; } = host;

        public string MethodName { get; } = methodName;

        public Action<Component, object?> Call { get; } = call;

        public double NextTime { get; set; } = nextTime;

        public float Rate { get; } = rate;

        public bool Cancelled { get; set; }
    }
}
