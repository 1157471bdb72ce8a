using System.Numerics;
using LastLine.Platform.Core;

namespace LastLine.Platform.Physics;

/// <summary>
/// The 2D physics of one engine: moves rigid bodies, reports contacts that began this step, and
/// answers ray casts and overlap queries. Contacts are found by sort-and-sweep on x over reused
/// buffers, so a steady scene costs no allocation per step.
/// Fast movers are swept (see README.md): a collider of a body that moved more than half its own
/// size since the last step is tested with the box it covered on the way, so nothing passes
/// through a thin collider at any frame time or time scale.
/// </summary>
public sealed class PhysicsWorld2D
{
    private readonly List<Collider2D> colliders = [];
    private readonly List<Rigidbody2D> bodies = [];
    private readonly List<Collider2D> active = [];
    private readonly List<Aabb> boxes = [];
    private readonly List<Rigidbody2D?> owners = [];
    private readonly List<bool> swept = [];
    private readonly List<(Collider2D A, Collider2D B)> began = [];
    private HashSet<long> touching = [];
    private HashSet<long> touchingNext = [];
    private int[] order = [];
    private int nextId;

    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    internal void Add(Collider2D collider)
    {
        collider.Id = nextId++;
        colliders.Add(collider);
    }

    internal void Add(Rigidbody2D body) => bodies.Add(body);

    internal void Forget(Component component)
    {
        switch (component)
        {
            case Collider2D c:
                colliders.Remove(c);
                break;
            case Rigidbody2D b:
                bodies.Remove(b);
                break;
        }
    }

    internal void Step(float dt)
    {
        foreach (var body in bodies)
        {
            if (body.IsActiveAndEnabled)
            {
                body.Integrate(Gravity, dt);
            }
        }

        FindBeganContacts();
        foreach (var (a, b) in began)
        {
            Notify(a, b);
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
        CollectActive();
        SortByMinX();
        touchingNext.Clear();
        for (var i = 0; i < active.Count; i++)
        {
            var ai = order[i];
            var boxA = boxes[ai];
            for (var j = i + 1; j < active.Count; j++)
            {
                var bi = order[j];
                var boxB = boxes[bi];
                if (boxB.Min.X > boxA.Max.X)
                {
                    break;
                }

                TestPair(ai, bi);
            }
        }

        (touching, touchingNext) = (touchingNext, touching);
    }

    private void TestPair(int ai, int bi)
    {
        var bodyA = owners[ai];
        var bodyB = owners[bi];
        if ((bodyA is null && bodyB is null) || bodyA == bodyB || !boxes[ai].Overlaps(boxes[bi]))
        {
            return;
        }

        var a = active[ai];
        var b = active[bi];

        // A swept box is already the whole path, so its overlap is the contact; the shapes only stand where the move ended.
        if (!swept[ai] && !swept[bi] && !a.Overlaps(b))
        {
            return;
        }

        var key = PairKey(a.Id, b.Id);
        touchingNext.Add(key);
        if (!touching.Contains(key))
        {
            began.Add(a.Id < b.Id ? (a, b) : (b, a));
        }
    }

    private void CollectActive()
    {
        active.Clear();
        boxes.Clear();
        owners.Clear();
        swept.Clear();
        foreach (var c in colliders)
        {
            if (!c.IsActiveAndEnabled)
            {
                // Reappearing elsewhere (a pooled object, a re-enabled collider) is no move to sweep.
                c.PreviousBounds = null;
                continue;
            }

            var body = c.AttachedRigidbody;
            var now = c.Bounds;
            var path = body is not null && c.PreviousBounds is { } before && IsFastMove(before, now) ? Aabb.Union(before, now) : (Aabb?)null;
            c.PreviousBounds = now;
            active.Add(c);
            boxes.Add(path ?? now);
            owners.Add(body);
            swept.Add(path is not null);
        }
    }

    /// <summary>A move of more than half the collider's own size on either axis, which could carry it past a thin collider between two steps.</summary>
    private static bool IsFastMove(in Aabb before, in Aabb now)
    {
        var move = Vector2.Abs(now.Center - before.Center);
        var half = now.Size / 2;
        return move.X > half.X || move.Y > half.Y;
    }

    private void SortByMinX()
    {
        if (order.Length != active.Count)
        {
            order = new int[active.Count];
            for (var i = 0; i < order.Length; i++)
            {
                order[i] = i;
            }
        }

        // The previous order is nearly right from frame to frame, so an insertion sort is almost linear.
        for (var i = 1; i < order.Length; i++)
        {
            var item = order[i];
            var key = boxes[item].Min.X;
            var j = i - 1;
            while (j >= 0 && boxes[order[j]].Min.X > key)
            {
                order[j + 1] = order[j];
                j--;
            }

            order[j + 1] = item;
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
            Deliver(a.GameObject, b, static (c, other) => c.OnTriggerEnter2D(other));
            Deliver(b.GameObject, a, static (c, other) => c.OnTriggerEnter2D(other));
        }
        else
        {
            Deliver(a.GameObject, new Collision2D(b, a), static (c, collision) => c.OnCollisionEnter2D(collision));
            Deliver(b.GameObject, new Collision2D(a, b), static (c, collision) => c.OnCollisionEnter2D(collision));
        }
    }

    /// <summary>Hands one side's view of a contact to the contact hook of every running component of <paramref name="target"/>.</summary>
    private static void Deliver<T>(GameObject target, T contact, Action<Component, T> hook)
    {
        var list = target.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].IsActiveAndEnabled)
            {
                hook(list[i], contact);
            }
        }
    }
}
