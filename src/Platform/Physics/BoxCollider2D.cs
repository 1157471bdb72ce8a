/*
 * Derives a world box from the object's transform on each read and answers point, ray and overlap
 * queries against it, leaving ray and circle arithmetic to Geometry2D.
 */
using System.Numerics;

namespace LastLine.Platform.Physics;

public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Size in the object's local units; the world size follows the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public override Aabb Bounds
    {
        get
        {
            var scale = Transform.LossyScale;
            // Abs keeps Min below Max on a mirrored object: size 2 at scale -3 gives width 6.
            return Aabb.FromCenter(WorldCenter, new Vector2(MathF.Abs(Size.X * scale.X), MathF.Abs(Size.Y * scale.Y)));
        }
    }

    public override bool OverlapPoint(Vector2 point) => Bounds.Contains(point);

    public override float? Raycast(Vector2 origin, Vector2 direction, float maxDistance) =>
        Geometry2D.RayBox(origin, direction, Bounds, maxDistance);

    /// <summary>
    /// A circle gets its own test because the corners of its bounds lie outside it.
    /// </summary>
    public override bool Overlaps(Collider2D other) => other switch
    {
        BoxCollider2D box => Bounds.Overlaps(box.Bounds),
        CircleCollider2D circle => OverlapsCircle(circle.WorldCenter, circle.WorldRadius),
        _ => Bounds.Overlaps(other.Bounds),
    };

    public override bool OverlapsCircle(Vector2 center, float radius) => Geometry2D.BoxCircle(Bounds, center, radius);
}
