/*
 * Pins down when the engine calls component hooks: on creation, start, update, destruction, waking
 * from sleep and application signals. Most tests hang recorders on objects, let them write into
 * one shared journal, step the fixture and compare the journal with the exact expected order.
 * Awake runs when a component is added, or once the tree is complete for a template, while Start
 * waits for a frame in which the component is active and enabled. The last tests cover allocation
 * when an object is shown or hidden, and stages added while stages run.
 */
using LastLine.Platform.Core;

namespace LastLine.Platform.Tests.Core;

public sealed class LifecycleTests
{
    [Fact]
    public void HooksRunInEngineOrderAndStartWaitsForTheWholeScene()
    {
        var fx = new EngineFixture();
        var journal = new List<string>();
        var seenAtStart = false;
        fx.Engine.Scenes.Register("Field", () =>
        {
            var first = new GameObject("A");
            // A looks for B, which the scene builder creates after it, so the flag turns true only
            // if Start waits until the builder has finished.
            first.AddComponent(new Recorder
            {
                Journal = journal,
                OnStart = _ => seenAtStart = fx.Engine.Objects.Any(o => o.Name == "B" && o.GetComponent<Recorder>() is not null),
            });
            new GameObject("B").AddComponent(new Recorder { Journal = journal });
        });

        // Loading runs the builder, and with it the Awake hooks, before it returns; no Start may
        // appear until a frame is stepped.
        fx.Engine.Scenes.LoadSceneNow("Field");
        Assert.Equal(["A.Awake", "B.Awake"], journal);

        fx.Step();
        Assert.True(seenAtStart);
        Assert.Equal(
            ["A.Awake", "B.Awake", "A.Start", "B.Start", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate"],
            journal);
    }

    [Fact]
    public void ApplicationSignalsReachEveryComponentInOrderAtTheStartOfTheNextFrame()
    {
        var fx = new EngineFixture();
        var journal = new List<string>();
        new GameObject("A").AddComponent(new Recorder { Journal = journal });
        fx.Step();
        journal.Clear();

        // Signals are queued in call order and handed out by the next Step, ahead of Update. That
        // is why the journal must still be empty after these four calls.
        fx.Engine.SignalFocus(false);
        fx.Engine.SignalPause(true);
        fx.Engine.SignalPause(false);
        fx.Engine.SignalFocus(true);
        Assert.Empty(journal);
        fx.Step();

        Assert.Equal(
            ["A.OnApplicationFocus(False)", "A.OnApplicationPause(True)", "A.OnApplicationPause(False)", "A.OnApplicationFocus(True)", "A.Update", "A.LateUpdate"],
            journal);
    }

    [Fact]
    public void TemplateCreationHooksRunOnceTheTreeIsComplete()
    {
        var fx = new EngineFixture();
        GameObject? childAtAwake = null;
        fx.Engine.Templates.Register("Prefabs/Pair", () =>
        {
            var root = new GameObject("Root");
            // The child is made after this component is added. Had Awake run inside AddComponent,
            // as it does outside a template, FindChild would find nothing.
            root.AddComponent(new Recorder { OnAwake = r => childAtAwake = r.GameObject.FindChild("Child") });
            new GameObject("Child", root);
            return root;
        });

        fx.Engine.Templates.Load("Prefabs/Pair")!.Instantiate();

        Assert.NotNull(childAtAwake);
    }

    [Fact]
    public void DestructionIsDeferredToTheEndOfTheFrameAndTakesTheChildren()
    {
        var fx = new EngineFixture();
        var journal = new List<string>();
        var parent = new GameObject("P");
        var child = new GameObject("C", parent);
        child.AddComponent(new Recorder { Journal = journal });
        var aliveInLateFrame = false;
        new GameObject("Killer").AddComponent(new Recorder
        {
            OnFrame = _ =>
            {
                // Destroy just marks the object here: parent and child must both still count as
                // existing for the rest of the frame.
                parent.Destroy();
                aliveInLateFrame = parent.IsAlive && child.Exists();
            },
        });

        fx.Step();

        Assert.True(aliveInLateFrame);
        Assert.False(parent.Exists());
        Assert.False(child.Exists());
        // The journal also holds the child's earlier hooks; this asks for exactly one OnDestroy
        // among them, so the child is not destroyed once for itself and again for its parent.
        Assert.Single(journal, "C.OnDestroy");
        Assert.DoesNotContain(parent, fx.Engine.Objects);
    }

    [Fact]
    public void ADestroyedObjectCountsAsAbsentEverywhere()
    {
        var fx = new EngineFixture();
        var o = new GameObject("Gone");
        var recorder = o.AddComponent<Recorder>();
        GameObject? noObject = null;

        o.Destroy();
        fx.Step();

        Assert.False(o.Exists());
        Assert.False(recorder.Exists());
        // Exists can be asked of a null reference and answers false, so callers need no separate
        // null check.
        Assert.False(noObject.Exists());
        Assert.Equal(0, o.SendMessage("Ping"));
    }

    [Fact]
    public void InactiveObjectsDoNotStartOrUpdateUntilActivated()
    {
        var fx = new EngineFixture();
        var journal = new List<string>();
        var o = new GameObject("Sleeper");
        // Put to sleep before the recorder is added: Awake still runs on an inactive object, but
        // Start and the updates wait for activation.
        o.SetActive(false);
        o.AddComponent(new Recorder { Journal = journal });

        fx.Step(2);
        Assert.Equal(["Sleeper.Awake"], journal);

        o.SetActive(true);
        fx.Step();
        Assert.Equal(["Sleeper.Awake", "Sleeper.Start", "Sleeper.Update", "Sleeper.LateUpdate"], journal);
    }

    /// <summary>
    /// The ways to wake a sleeper: activate its own object, activate its parent, move it from an
    /// inactive parent to an active one, or enable the component.
    /// </summary>
    public static TheoryData<string> WakeUps => ["self", "parent", "adopted", "enabled"];

    /// <summary>Sleepers left for frames before their first start; woken in any order, they start in creation order.</summary>
    [Theory]
    [MemberData(nameof(WakeUps))]
    public void ASleeperStartsOnceWokenInCreationOrderWhicheverWayItWakes(string wakeUp)
    {
        var fx = new EngineFixture();
        var journal = new List<string>();
        var asleep = new GameObject("Asleep");
        asleep.SetActive(false);
        var awake = new GameObject("Awake");
        var sleepers = new List<(GameObject Holder, Recorder Recorder)>();
        foreach (var name in new[] { "A", "B", "C" })
        {
            // In the "parent" case the recorder sits on a child and the holder is the inactive
            // parent; in the others the holder carries the recorder itself.
            var holder = new GameObject(wakeUp == "parent" ? name + "Parent" : name);
            var o = wakeUp == "parent" ? new GameObject(name, holder) : holder;
            if (wakeUp == "adopted")
            {
                o.SetParent(asleep);
            }
            else
            {
                // For "enabled" the object stays active and the component is switched off instead,
                // so that the component's own flag is what keeps it asleep.
                holder.SetActive(wakeUp == "enabled");
            }

            var recorder = o.AddComponent(new Recorder { Journal = journal, Enabled = wakeUp != "enabled" });
            sleepers.Add((holder, recorder));
        }

        fx.Step(3);
        // Awake entries are allowed here; what must be missing after three frames is a Start.
        Assert.DoesNotContain(journal, e => e.EndsWith(".Start", StringComparison.Ordinal));

        // C is woken before A, and B not at all. The expected A then C therefore proves creation
        // order rather than waking order, and B's absence proves that waking one sleeper does not
        // start the others.
        foreach (var index in new[] { 2, 0 })
        {
            var (holder, recorder) = sleepers[index];
            switch (wakeUp)
            {
                case "adopted":
                    holder.SetParent(awake);
                    break;
                case "enabled":
                    recorder.Enabled = true;
                    break;
                // Covers "self" and "parent", since in both the holder is the object that was
                // deactivated.
                default:
                    holder.SetActive(true);
                    break;
            }
        }

        journal.Clear();
        fx.Step();
        Assert.Equal(["A.Start", "C.Start", "A.Update", "C.Update", "A.LateUpdate", "C.LateUpdate"], journal);
    }

    /// <summary>A start hook that wakes an older sleeper: the sleeper's turn this frame has passed, so it starts on the next.</summary>
    [Fact]
    public void ASleeperWokenByAStartHookStartsOnTheNextFrame()
    {
        var fx = new EngineFixture();
        var journal = new List<string>();
        var sleeper = new GameObject("Sleeper");
        sleeper.SetActive(false);
        sleeper.AddComponent(new Recorder { Journal = journal });
        fx.Step();

        new GameObject("Waker").AddComponent(new Recorder { Journal = journal, OnStart = _ => sleeper.SetActive(true) });
        // In the first frame the waker runs alone. In the second the sleeper starts, and its
        // update comes ahead of the waker's because it was created earlier.
        fx.Step(2);

        Assert.Equal(
            ["Sleeper.Awake", "Waker.Awake", "Waker.Start", "Waker.Update", "Waker.LateUpdate", "Sleeper.Start", "Sleeper.Update", "Waker.Update", "Sleeper.LateUpdate", "Waker.LateUpdate"],
            journal);
    }

    [Fact]
    public void ComponentsCreatedDuringAFrameStartOnTheNextFrameBeforeTheirFirstUpdate()
    {
        var fx = new EngineFixture();
        var journal = new List<string>();
        var spawned = false;
        // The spawner keeps its own default journal, so the shared one shows the late object
        // alone. Its Awake falls in the first frame, and its Start, Update and LateUpdate in the
        // second.
        new GameObject("Spawner").AddComponent(new Recorder
        {
            OnFrame = _ =>
            {
                // Without this guard the second frame would spawn another object and add a second
                // Awake to the journal.
                if (!spawned)
                {
                    spawned = true;
                    new GameObject("Late").AddComponent(new Recorder { Journal = journal });
                }
            },
        });

        fx.Step(2);

        Assert.Equal(["Late.Awake", "Late.Start", "Late.Update", "Late.LateUpdate"], journal);
    }

    /// <summary>
    /// Counts in plain integers because the recorder's journal texts would themselves allocate and
    /// spoil the measurement.
    /// </summary>
    private sealed class Toggled : Component
    {
        public int Enables { get; private set; }

        public int Disables { get; private set; }

        protected internal override void OnEnable() => Enables++;

        protected internal override void OnDisable() => Disables++;
    }

    [Fact]
    public void ShowingAndHidingAnObjectAllocatesNothing()
    {
        var fx = new EngineFixture();
        var weapon = new GameObject("Weapon", new GameObject("Zombie"));
        var toggled = weapon.AddComponent<Toggled>();
        fx.Step();
        // One round beforehand, so that one-time costs of the first hide and show fall outside the
        // measured loop.
        weapon.SetActive(false);
        weapon.SetActive(true);

        // This counter covers the current thread only, so tests running on other threads do not
        // disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            weapon.SetActive(false);
            weapon.SetActive(true);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // OnEnable ran once at the beginning, once in the warm-up and ten times in the loop,
        // making 12; OnDisable lacks the first of these, making 11.
        Assert.Equal((12, 11), (toggled.Enables, toggled.Disables));
    }

    /// <summary>
    /// Notes its label on each advance. The stage labelled "first" also adds one more stage while
    /// the engine is going through them; the flag limits that to once, and the added stage adds
    /// none.
    /// </summary>
    private sealed class CountingStage(List<string> journal, Engine engine, string label) : IFrameStage
    {
        private bool addedAnother;

        public void Advance(FrameTime time)
        {
            journal.Add(label);
            if (label == "first" && !addedAnother)
            {
                addedAnother = true;
                engine.AddAnimationStage(new CountingStage(journal, engine, "added"));
            }
        }
    }

    [Fact]
    public void AnAnimationStageAddedWhileStagesRunStartsOnTheNextFrame()
    {
        var fx = new EngineFixture();
        var journal = new List<string>();
        fx.Engine.AddAnimationStage(new CountingStage(journal, fx.Engine, "first"));

        fx.Step(2);

        // Frame one gives "first" alone, although "added" was registered during it; frame two
        // gives both, in the order they were added.
        Assert.Equal(["first", "first", "added"], journal);
    }
}
