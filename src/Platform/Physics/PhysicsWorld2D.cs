using System.Numerics;
using LastLine.Platform.Core;

namespace LastLine.Platform.Physics;

/// <summary>
/// The 2D physics of one engine: moves rigid bodies, reports contacts that began this step, and
/// answers ray casts and overlap queries. Contacts are searched only between colliders of
/// collision layers that meet (<see cref="Layers"/>) and in the same horizontal band, by a
/// sort-and-sweep on x that stays sorted from step to step (<see cref="BroadPhase"/>), over reused
/// buffers, so a steady scene costs no allocation per step and the cost follows what can touch.
/// Fast movers are swept (see docs/architecture.md): a collider of a body that moved more than half its own
/// size since the last step is tested with the box it covered on the way, so nothing passes
/// through a thin collider at any frame time or time scale.
/// </summary>
public sealed class PhysicsWorld2D : ISimulation
{
    private readonly List<Collider2D> colliders = [];
    private readonly List<Rigidbody2D> bodies = [];
    private readonly BroadPhase broadPhase = new();
    private readonly List<(int First, int Second)> began = [];
    private HashSet<long> touching = [];
    private HashSet<long> touchingNext = [];
    private int nextId;
    private bool hasForgotten;
    private bool isStepped;

    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    /// <summary>Which collision layers make contacts with which; all meet all until a game says otherwise.</summary>
    public CollisionMatrix Layers { get; } = new();

    /// <summary>Height in world units of the bands the contact search is split into (see <see cref="BroadPhase"/>); best about the height of a lane.</summary>
    public float BandHeight
    {
        get => broadPhase.BandHeight;
        set => broadPhase.BandHeight = value > 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A band height is a finite length above 0.");
    }

    /// <summary>How many pairs the last step's contact search looked at closely: the measure of its cost.</summary>
    public int PairsVisited => broadPhase.Candidates.Count;

    void ISimulation.Step(float deltaTime) => Step(deltaTime);

    void ISimulation.Forget(Component component) => Forget(component);

    /// <summary>This world, added to <paramref name="engine"/>'s frame the first time it is asked for.</summary>
    internal PhysicsWorld2D SteppedBy(Engine engine)
    {
        if (!isStepped)
        {
            isStepped = true;
            engine.AddSimulation(this);
        }

        return this;
    }

    internal void Add(Collider2D collider)
    {
        collider.Id = nextId++;
        collider.Registered = true;
        colliders.Add(collider);
    }

    internal void Add(Rigidbody2D body) => bodies.Add(body);

    /// <summary>
    /// A destroyed collider or body leaves the lists at the next step, all at once: removing each on
    /// its own costs a search of the list, which a battle that ends many at a time pays many times.
    /// Until then it is skipped, as every destroyed component is inactive.
    /// </summary>
    internal void Forget(Component component)
    {
        if (component is Collider2D c)
        {
            c.Registered = false;
        }

        hasForgotten |= component is Collider2D or Rigidbody2D;
    }

    internal void Step(float dt)
    {
        if (hasForgotten)
        {
            colliders.RemoveAll(static c => !c.Registered);
            bodies.RemoveAll(static b => b.IsDestroyed);
            hasForgotten = false;
        }

        foreach (var body in bodies)
        {
            if (body.IsActiveAndEnabled)
            {
                body.Integrate(Gravity, dt);
            }
        }

        FindBeganContacts();
        // In the order of the sweep over all colliders by left edge, whatever bucket a pair was found in.
        began.Sort();
        var proxies = broadPhase.Proxies;
        foreach (var (first, second) in began)
        {
            var a = proxies[first].Collider;
            var b = proxies[second].Collider;
            if (a.Id < b.Id)
            {
                Notify(a, b);
            }
            else
            {
                Notify(b, a);
            }
        }

        began.Clear();
    }

    /// <summary>Every collider the ray meets within <paramref name="distance"/>, nearest first; a zero direction finds the colliders containing the origin.</summary>
    public RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = -1)
    {
        var hits = new List<RaycastHit2D>();
        RaycastAll(origin, direction, hits, distance, layerMask);
        return [.. hits];
    }

    public void RaycastAll(Vector2 origin, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity, int layerMask = -1)
    {
        results.Clear();
        var dir = direction == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(direction);
        foreach (var c in colliders)
        {
            if (IsQueryable(c, layerMask) && c.Raycast(origin, dir, distance) is { } t)
            {
                results.Add(new RaycastHit2D(c, origin + dir * t, t));
            }
        }

        // Stable: equal distances keep registration order.
        InsertionSort(results);
    }

    public Collider2D[] OverlapCircleAll(Vector2 center, float radius, int layerMask = -1)
    {
        var found = new List<Collider2D>();
        OverlapCircleAll(center, radius, found, layerMask);
        return [.. found];
    }

    public void OverlapCircleAll(Vector2 center, float radius, List<Collider2D> results, int layerMask = -1)
    {
        results.Clear();
        foreach (var c in colliders)
        {
            if (IsQueryable(c, layerMask) && c.OverlapsCircle(center, radius))
            {
                results.Add(c);
            }
        }
    }

    public Collider2D? OverlapPoint(Vector2 point, int layerMask = -1)
    {
        foreach (var c in colliders)
        {
            if (IsQueryable(c, layerMask) && c.OverlapPoint(point))
            {
                return c;
            }
        }

        return null;
    }

    private static bool IsQueryable(Collider2D c, int layerMask) =>
        c.IsActiveAndEnabled && (layerMask & (1 << c.GameObject.Layer)) != 0;

    private static void InsertionSort(List<RaycastHit2D> hits)
    {
        for (var i = 1; i < hits.Count; i++)
        {
            var item = hits[i];
            var j = i - 1;
            while (j >= 0 && hits[j].Distance > item.Distance)
            {
                hits[j + 1] = hits[j];
                j--;
            }

            hits[j + 1] = item;
        }
    }

    private void FindBeganContacts()
    {
        broadPhase.Refresh(colliders);
        broadPhase.FindCandidates(Layers);
        touchingNext.Clear();
        var candidates = broadPhase.Candidates;
        for (var i = 0; i < candidates.Count; i++)
        {
            TestPair(candidates[i].A, candidates[i].B);
        }

        (touching, touchingNext) = (touchingNext, touching);
    }

    private void TestPair(int first, int second)
    {
        var proxies = broadPhase.Proxies;
        var p = proxies[first];
        var q = proxies[second];
        if ((p.Body is null && q.Body is null) || p.Body == q.Body || !p.Box.Overlaps(q.Box))
        {
            return;
        }

        // A swept box is already the whole path, so its overlap is the contact; the shapes only stand where the move ended.
        if (!p.Swept && !q.Swept && !p.Collider.Overlaps(q.Collider))
        {
            return;
        }

        var key = PairKey(p.Collider.Id, q.Collider.Id);
        touchingNext.Add(key);
        if (!touching.Contains(key))
        {
            began.Add((first, second));
        }
    }

    private static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    private static void Notify(Collider2D a, Collider2D b)
    {
        if (!a.IsActiveAndEnabled || !b.IsActiveAndEnabled)
        {
            return;
        }

        if (a.IsTrigger || b.IsTrigger)
        {
            Deliver(a.GameObject, b, static (listener, other) => listener.OnTriggerEnter2D(other));
            Deliver(b.GameObject, a, static (listener, other) => listener.OnTriggerEnter2D(other));
        }
        else
        {
            Deliver(a.GameObject, new Collision2D(b, a), static (listener, collision) => listener.OnCollisionEnter2D(collision));
            Deliver(b.GameObject, new Collision2D(a, b), static (listener, collision) => listener.OnCollisionEnter2D(collision));
        }
    }

    /// <summary>Hands one side's view of a contact to every running contact listener of <paramref name="target"/>.</summary>
    private static void Deliver<T>(GameObject target, T contact, Action<IContactListener, T> hook)
    {
        var list = target.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is IContactListener listener && list[i].IsActiveAndEnabled)
            {
                hook(listener, contact);
            }
        }
    }
}
