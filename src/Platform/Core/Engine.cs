using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace LastLine.Platform.Core;

/// <summary>
/// One running game: its objects, clocks, input, scenes, tasks and services. The frame order is
/// fixed (input, starts, physics, frame hooks, tasks, animation, after-frame hooks, destruction and
/// scene load) because the game's rules depend on what happens first within a frame.
/// The engine of the calling thread is <see cref="Current"/>, so tests can run engines side by side.
/// </summary>
public sealed class Engine
{
    /// <summary>The lists are compacted once one entry in this many is destroyed.</summary>
    private const int CompactionShare = 16;

    [ThreadStatic]
    private static Engine? current;

    private readonly List<GameObject> objects = [];
    private readonly List<Component> components = [];
    private readonly List<Component> updaters = [];
    private readonly List<Component> lateUpdaters = [];
    private readonly List<Component> awaitingStart = [];
    private readonly List<Component> reactivatedDuringStarts = [];
    private readonly List<Component> awaitingAwake = [];
    private readonly List<GameObject> destroyQueue = [];
    private readonly List<Component> componentDestroyQueue = [];
    private readonly List<IFrameStage> animationStages = [];
    private readonly List<ISimulation> simulations = [];
    private readonly Queue<Action<Component>> applicationSignals = new();
    private readonly InputSteps inputSteps = new();
    private readonly List<ApplicationSignal> signalsForNextStep = [];
    private object?[] states = [];
    private int constructionDepth;
    private int nextCreationIndex;
    private int destroyedObjects;
    private int destroyedComponents;
    private bool runningStarts;

    public Engine(EngineServices services)
    {
        Services = services;
        Random = new GameRandom(services.Seed);
        Scenes = new SceneManager(this);
        Tasks = new TaskScheduler(this);
        MakeCurrent();
    }

    public static Engine Current =>
        current ?? throw new InvalidOperationException("No engine runs on this thread; create one before creating objects.");

    public static Engine? CurrentOrNone => current;

    public EngineServices Services { get; }

    public FrameTime Time { get; } = new();

    public PointerInput Input { get; } = new();

    public GameRandom Random { get; }

    public SceneManager Scenes { get; }

    public TaskScheduler Tasks { get; }

    public TemplateLibrary Templates { get; } = new();

    /// <summary>Where each frame is written down as <see cref="Step(float, in InputFrame, IReadOnlyList{InputEvent})"/> receives it, while set.</summary>
    public StepRecording? Recording { get; set; }

    /// <summary>Every object that has not been destroyed, in creation order.</summary>
    public IReadOnlyList<GameObject> Objects
    {
        get
        {
            if (destroyedObjects > 0)
            {
                CompactObjects();
            }

            return objects;
        }
    }

    /// <summary>True while a template or scene is being built: creation hooks wait until it is complete.</summary>
    public bool IsConstructing => constructionDepth > 0;

    public void MakeCurrent() => current = this;

    /// <summary>
    /// This engine's one <typeparamref name="T"/>, made on first use: what the layers above keep for
    /// the running game lives here, not in statics, so engines side by side share none of it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T State<T>()
        where T : class, new()
    {
        // Inlined where T is known, this is an index and a type check: slots are read many times a frame.
        var index = EngineStateKey<T>.Index;
        return index < states.Length && states[index] is T state ? state : MakeState<T>(index);
    }

    private T MakeState<T>(int index)
        where T : class, new()
    {
        if (index >= states.Length)
        {
            Array.Resize(ref states, index + 1);
        }

        var made = new T();
        states[index] = made;
        return made;
    }

    /// <summary>Adds a stage that advances with the animation step (animators, tweens, particles).</summary>
    public void AddAnimationStage(IFrameStage stage) => animationStages.Add(stage);

    /// <summary>Adds a simulation that steps after the start hooks of every sub-step with game time (the physics world).</summary>
    public void AddSimulation(ISimulation simulation) => simulations.Add(simulation);

    /// <summary>
    /// Runs one frame of <paramref name="unscaledDelta"/> real seconds, as long as the frame really lasted,
    /// with the input state read at its end.
    /// </summary>
    public void Step(float unscaledDelta, in InputFrame input) => Step(unscaledDelta, input, []);

    /// <summary>
    /// Runs one frame of <paramref name="unscaledDelta"/> real seconds, as long as the frame really lasted.
    /// <paramref name="events"/> are what the player did since the last frame, in order; however many
    /// happened, the frame plays one step for each press and release (see <see cref="InputSteps"/>), so
    /// that a tap between two slow frames is a tap and not lost, each step a whole frame in the usual order.
    /// Above a time scale of 1 each step is split into sub-steps, each no longer in game time than a frame
    /// at normal speed, so double speed plays exactly what normal speed plays, only twice per frame: no
    /// contact, tick or wait is skipped and nothing fast moves further per step than it does at speed 1.
    /// The frame's game time is shared out evenly over all of them; window signals and real time belong
    /// to the first; a step's press, back key, key, secondary press and wheel turn to its first sub-step only.
    /// The ad network steps before the game: while a full-screen ad is up the game's clock stands and
    /// the pointer, the back key and the keys are the ad's.
    /// </summary>
    public void Step(float unscaledDelta, in InputFrame input, IReadOnlyList<InputEvent> events)
    {
        MakeCurrent();
        RecordStep(unscaledDelta, input, events);
        inputSteps.Build(events, input);
        var steps = inputSteps.Steps;
        for (var s = 0; s < steps.Count; s++)
        {
            var realSeconds = s == 0 ? unscaledDelta : 0;
            // The ads answer the pointer first: what they take, the game never sees.
            var gameInput = Services.Ads.Step(realSeconds, steps[s]);
            Time.IsSuspended = Services.Ads.Screen.CoversGame;
            if (Recording is { } recording && (Time.IsSuspended || gameInput != steps[s]))
            {
                recording.AddAdStep(s, Time.IsSuspended, gameInput);
            }

            var subSteps = Time.IsSuspended ? 1 : FrameTime.SubStepsAt(Time.TimeScale);
            for (var i = 0; i < subSteps; i++)
            {
                var first = i == 0;
                Time.Advance(first ? realSeconds : 0, unscaledDelta, subSteps * steps.Count);
                Input.Apply(first ? gameInput : gameInput.PointerOnly(), isTaken: Time.IsSuspended);
                if (first && s == 0)
                {
                    DeliverApplicationSignals();
                }

                RunSubStep();
            }
        }
    }

    private void RecordStep(float unscaledDelta, in InputFrame input, IReadOnlyList<InputEvent> events)
    {
        Recording?.Add(unscaledDelta, input, events, signalsForNextStep);
        signalsForNextStep.Clear();
    }

    private void RunSubStep()
    {
        RunStarts();
        if (Time.DeltaTime > 0)
        {
            for (var i = 0; i < simulations.Count; i++)
            {
                simulations[i].Step(Time.DeltaTime);
            }
        }

        RunHooks(updaters, static c => c.Update());
        Tasks.Step();
        // A stage added while the stages run starts on the next frame.
        var stages = animationStages.Count;
        for (var i = 0; i < stages; i++)
        {
            animationStages[i].Advance(Time);
        }

        RunHooks(lateUpdaters, static c => c.LateUpdate());
        FlushDestroyed();
        Scenes.LoadRequestedScene();
    }

    /// <summary>
    /// The application stops running frames (sent to the background) or runs them again; delivered at
    /// the start of the next frame. A host that keeps running frames sends no pause, only focus changes.
    /// </summary>
    public void SignalPause(bool paused) => Signal(paused ? ApplicationSignal.Paused : ApplicationSignal.Resumed);

    /// <summary>The window lost or regained the player's attention while frames go on; delivered at the start of the next frame.</summary>
    public void SignalFocus(bool hasFocus) => Signal(hasFocus ? ApplicationSignal.FocusGained : ApplicationSignal.FocusLost);

    /// <summary>Queues <paramref name="signal"/> for the start of the next frame, which records it with its input.</summary>
    public void Signal(ApplicationSignal signal)
    {
        signalsForNextStep.Add(signal);
        applicationSignals.Enqueue(signal switch
        {
            ApplicationSignal.Paused => static c => c.OnApplicationPause(true),
            ApplicationSignal.Resumed => static c => c.OnApplicationPause(false),
            ApplicationSignal.FocusGained => static c => c.OnApplicationFocus(true),
            _ => static c => c.OnApplicationFocus(false),
        });
    }

    /// <summary>The application is closing: every component hears it now, since no frame follows.</summary>
    public void SignalQuit()
    {
        MakeCurrent();
        Broadcast(static c => c.OnApplicationQuit());
    }

    /// <summary>Marks a root object to survive scene loads.</summary>
    public void KeepAcrossLoads(GameObject root)
    {
        if (root.Parent is not null)
        {
            throw new InvalidOperationException($"Only root objects survive scene loads; \"{root.Name}\" has a parent.");
        }

        root.KeepAcrossLoads = true;
    }

    /// <summary>Builds objects with their creation hooks held back until <paramref name="build"/> returns.</summary>
    public T Construct<T>(Func<T> build)
    {
        constructionDepth++;
        T result;
        try
        {
            result = build();
        }
        finally
        {
            constructionDepth--;
        }

        if (constructionDepth == 0)
        {
            AwakePending();
        }

        return result;
    }

    public void Destroy(GameObject target)
    {
        if (target.State != ObjectState.Alive)
        {
            return;
        }

        target.State = ObjectState.DestroyRequested;
        destroyQueue.Add(target);
    }

    public void Destroy(Component target)
    {
        if (target.IsDestroyed || target.IsDestroyRequested)
        {
            return;
        }

        target.IsDestroyRequested = true;
        componentDestroyQueue.Add(target);
    }

    /// <summary>Destroys at once every root object that is not kept across loads (a scene unload).</summary>
    internal void DestroySceneObjects()
    {
        for (var i = objects.Count - 1; i >= 0; i--)
        {
            var o = objects[i];
            if (o.Parent is null && !o.KeepAcrossLoads && o.State != ObjectState.Destroyed)
            {
                DestroyNow(o);
            }
        }

        CompactLists();
    }

    internal void AddObject(GameObject o) => objects.Add(o);

    internal void AddComponent(Component c)
    {
        c.CreationIndex = nextCreationIndex++;
        components.Add(c);
        var hooks = HookTable.For(c.GetType());
        if (hooks.HasUpdate)
        {
            updaters.Add(c);
        }

        if (hooks.HasLateUpdate)
        {
            lateUpdaters.Add(c);
        }

        awaitingStart.Add(c);
        if (IsConstructing)
        {
            awaitingAwake.Add(c);
        }
        else
        {
            AwakeNow(c);
        }
    }

    /// <remarks>Static hooks, so that showing and hiding objects (a weapon's hit window) allocates nothing.</remarks>
    internal void OnActiveChanged(GameObject root, bool active) =>
        WalkComponents(root, active ? static c => Activated(c) : static c => Deactivated(c));

    private static void Activated(Component c)
    {
        if (HearsActivation(c))
        {
            c.Engine.AwaitStartAgain(c);
            c.OnEnable();
        }
    }

    /// <summary>
    /// A component set aside while inactive before its first frame has become active or enabled:
    /// it waits for its start again, in creation order among the others. One woken by a start hook
    /// waits for the next frame's starts.
    /// </summary>
    internal void AwaitStartAgain(Component c)
    {
        if (!c.IsSetAsideForStart)
        {
            return;
        }

        c.IsSetAsideForStart = false;
        if (runningStarts)
        {
            reactivatedDuringStarts.Add(c);
        }
        else
        {
            InsertByCreation(awaitingStart, c);
        }
    }

    private static void InsertByCreation(List<Component> list, Component c)
    {
        var at = list.Count;
        while (at > 0 && list[at - 1].CreationIndex > c.CreationIndex)
        {
            at--;
        }

        list.Insert(at, c);
    }

    private static void Deactivated(Component c)
    {
        if (HearsActivation(c))
        {
            c.Engine.Tasks.CancelHost(c);
            c.OnDisable();
        }
    }

    private static bool HearsActivation(Component c) => c.IsAwake && c.Enabled && !c.IsDestroyed;

    private static void WalkComponents(GameObject root, Action<Component> visit)
    {
        for (var i = 0; i < root.Components.Count; i++)
        {
            visit(root.Components[i]);
        }

        for (var i = 0; i < root.Children.Count; i++)
        {
            WalkComponents(root.Children[i], visit);
        }
    }

    private void AwakePending()
    {
        for (var i = 0; i < awaitingAwake.Count; i++)
        {
            AwakeNow(awaitingAwake[i]);
        }

        awaitingAwake.Clear();
    }

    private void AwakeNow(Component c)
    {
        if (c.IsAwake || c.IsDestroyed)
        {
            return;
        }

        c.IsAwake = true;
        c.Awake();
        if (c.IsActiveAndEnabled)
        {
            c.OnEnable();
        }
    }

    /// <remarks>
    /// An awake component that is inactive or disabled is set aside rather than looked at again every
    /// frame (pooled and hidden objects would make every frame walk them all); becoming active and
    /// enabled brings it back (<see cref="AwaitStartAgain"/>).
    /// </remarks>
    private void RunStarts()
    {
        var count = awaitingStart.Count;
        var kept = 0;
        runningStarts = true;
        for (var i = 0; i < count; i++)
        {
            var c = awaitingStart[i];
            if (c.IsDestroyed)
            {
                continue;
            }

            if (!c.IsAwake)
            {
                awaitingStart[kept++] = c;
            }
            else if (c.IsActiveAndEnabled)
            {
                c.IsStarted = true;
                c.Start();
            }
            else
            {
                c.IsSetAsideForStart = true;
            }
        }

        runningStarts = false;
        // Components created by start hooks were appended past count; keep them for the next frame.
        for (var i = count; i < awaitingStart.Count; i++)
        {
            awaitingStart[kept++] = awaitingStart[i];
        }

        awaitingStart.RemoveRange(kept, awaitingStart.Count - kept);
        foreach (var c in reactivatedDuringStarts)
        {
            InsertByCreation(awaitingStart, c);
        }

        reactivatedDuringStarts.Clear();
    }

    private static void RunHooks(List<Component> list, Action<Component> hook)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (c.IsStarted && c.IsActiveAndEnabled)
            {
                hook(c);
            }
        }
    }

    private void Broadcast(Action<Component> hook)
    {
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.IsAwake && !c.IsDestroyed)
            {
                hook(c);
            }
        }
    }

    private void DeliverApplicationSignals()
    {
        while (applicationSignals.TryDequeue(out var signal))
        {
            Broadcast(signal);
        }
    }

    private void FlushDestroyed()
    {
        // Destroy hooks may destroy more; keep going until the queues are empty.
        while (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0)
        {
            for (var i = 0; i < componentDestroyQueue.Count; i++)
            {
                DestroyComponentNow(componentDestroyQueue[i]);
            }

            componentDestroyQueue.Clear();
            for (var i = 0; i < destroyQueue.Count; i++)
            {
                DestroyNow(destroyQueue[i]);
            }

            destroyQueue.Clear();
        }

        // A destroyed entry is skipped wherever the lists are walked, so they are compacted only once
        // a share of them is gone: compacting after every destruction walks the whole field each time.
        // The share is small, so that what was destroyed is not held long enough to outlive a
        // collection of the young generation and burden the older ones.
        if (destroyedObjects > objects.Count / CompactionShare || destroyedComponents > components.Count / CompactionShare)
        {
            CompactLists();
        }
    }

    private void DestroyNow(GameObject o)
    {
        if (o.State == ObjectState.Destroyed)
        {
            return;
        }

        var wasActive = o.ActiveInHierarchy;
        MarkDestroyed(o, wasActive);
        o.DetachFromParent();
    }

    private void MarkDestroyed(GameObject o, bool wasActive)
    {
        o.State = ObjectState.Destroyed;
        destroyedObjects++;
        for (var i = 0; i < o.Components.Count; i++)
        {
            EndComponent(o.Components[i], wasActive);
        }

        for (var i = 0; i < o.Children.Count; i++)
        {
            var child = o.Children[i];
            MarkDestroyed(child, wasActive && child.ActiveSelf);
        }
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        EndComponent(c, c.GameObject.ActiveInHierarchy);
        c.GameObject.RemoveComponentEntry(c);
    }

    private void EndComponent(Component c, bool wasActive)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        Tasks.CancelHost(c);
        if (c.IsAwake)
        {
            if (wasActive && c.Enabled)
            {
                c.OnDisable();
            }

            c.OnDestroy();
        }

        c.IsDestroyed = true;
        destroyedComponents++;
        for (var i = 0; i < simulations.Count; i++)
        {
            simulations[i].Forget(c);
        }
    }

    private void CompactLists()
    {
        CompactObjects();
        RemoveDestroyed(components);
        RemoveDestroyed(updaters);
        RemoveDestroyed(lateUpdaters);
        RemoveDestroyed(awaitingStart);
        destroyedComponents = 0;
    }

    private void CompactObjects()
    {
        var span = CollectionsMarshal.AsSpan(objects);
        var kept = 0;
        for (var i = 0; i < span.Length; i++)
        {
            if (span[i].State != ObjectState.Destroyed)
            {
                span[kept++] = span[i];
            }
        }

        objects.RemoveRange(kept, span.Length - kept);
        destroyedObjects = 0;
    }

    /// <remarks>Through a span, which spares each kept entry the array's type check on the way back in.</remarks>
    private static void RemoveDestroyed(List<Component> list)
    {
        var span = CollectionsMarshal.AsSpan(list);
        var kept = 0;
        for (var i = 0; i < span.Length; i++)
        {
            if (!span[i].IsDestroyed)
            {
                span[kept++] = span[i];
            }
        }

        list.RemoveRange(kept, span.Length - kept);
    }
}
