/*
 * Answers queries from a centre and radius worked out from the transform on each read, so moving
 * or scaling the object needs no update call.
 */
using System.Numerics;

namespace LastLine.Platform.Physics;

public sealed class CircleCollider2D : Collider2D
{
    /// <summary>Radius in local units, scaled by the larger of the object's x and y scales.</summary>
    public float Radius { get; set; } = 0.5f;

    public float WorldRadius
    {
        get
        {
            var scale = Transform.LossyScale;
            // Taking one axis keeps the shape a circle under uneven scale: radius 0.5 at scale (2,
            // -3) gives 1.5.
            return Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        }
    }

    public override Aabb Bounds => Aabb.FromCenter(WorldCenter, new Vector2(WorldRadius * 2));

    public override bool OverlapPoint(Vector2 point) => Vector2.DistanceSquared(point, WorldCenter) <= WorldRadius * WorldRadius;

    public override float? Raycast(Vector2 origin, Vector2 direction, float maxDistance) =>
        Geometry2D.RayCircle(origin, direction, WorldCenter, WorldRadius, maxDistance);

    /// <summary>
    /// The other collider tests this circle against its own shape, so no switch on its type is
    /// needed here.
    /// </summary>
    public override bool Overlaps(Collider2D other) => other.OverlapsCircle(WorldCenter, WorldRadius);

    public override bool OverlapsCircle(Vector2 center, float radius)
    {
        var reach = radius + WorldRadius;
        return Vector2.DistanceSquared(center, WorldCenter) <= reach * reach;
    }
}
