using System.Numerics;
using LastLine.Platform.Core;

namespace LastLine.Platform.Physics;

/// <summary>
/// A 2D collider. Contacts begin between two enabled colliders of active objects when at least one of
/// them belongs to a rigid body (on its object or an ancestor); a trigger on either side makes it a
/// trigger contact. Colliders are axis-aligned: rotation does not turn them.
/// </summary>
public abstract class Collider2D : Component
{
    public Vector2 Offset { get; set; }

    public bool IsTrigger { get; set; }

    /// <summary>
    /// The collision layer, from 0 to 31, which the world's <see cref="PhysicsWorld2D.Layers"/> matrix
    /// says it meets; independent of the object's drawing layer. Every layer meets every other by default.
    /// </summary>
    public int CollisionLayer
    {
        get;
        set => field = CollisionMatrix.Checked(value);
    }

    internal int Id { get; set; } = -1;

    /// <summary>Whether the world still holds it (cleared when its component is removed).</summary>
    internal bool Registered { get; set; }

    /// <summary>Whether the broad phase has a proxy for it.</summary>
    internal bool InBroadPhase { get; set; }

    /// <summary>World bounds at the last physics step, if the collider took part in it; the start of a sweep.</summary>
    internal Aabb? PreviousBounds { get; set; }

    public Rigidbody2D? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody2D>();

    /// <summary>World-space bounds.</summary>
    public abstract Aabb Bounds { get; }

    public Vector2 WorldCenter
    {
        get
        {
            var scale = Transform.LossyScale;
            var p = Transform.Position;
            return new Vector2(p.X + Offset.X * scale.X, p.Y + Offset.Y * scale.Y);
        }
    }

    public abstract bool OverlapPoint(Vector2 point);

    /// <summary>Distance along the ray to where it enters this collider (0 when it starts inside), or none.</summary>
    public abstract float? Raycast(Vector2 origin, Vector2 direction, float maxDistance);

    public abstract bool Overlaps(Collider2D other);

    public abstract bool OverlapsCircle(Vector2 center, float radius);

    protected internal override void Awake() => Engine.Physics.Add(this);
}
