/*
 * Tests circles and rays against axis-aligned boxes and circles, with no state kept between calls.
 * Both ray tests normalize the direction themselves, so the result is a distance whatever the
 * direction's length. They return 0 when the origin is already inside and null on a miss.
 */
using System.Numerics;

namespace LastLine.Platform.Physics;

internal static class Geometry2D
{
    public static bool BoxCircle(in Aabb box, Vector2 center, float radius)
    {
        // A center inside the box clamps to itself, giving distance 0.
        var nearest = Vector2.Clamp(center, box.Min, box.Max);
        return Vector2.DistanceSquared(nearest, center) <= radius * radius;
    }

    /// <summary>Slab test; a zero direction only finds boxes that contain the origin.</summary>
    public static float? RayBox(Vector2 origin, Vector2 direction, in Aabb box, float maxDistance)
    {
        if (box.Contains(origin))
        {
            return 0;
        }

        if (direction == Vector2.Zero)
        {
            return null;
        }

        var dir = Vector2.Normalize(direction);
        var tMin = 0f;
        var tMax = maxDistance;
        for (var axis = 0; axis < 2; axis++)
        {
            var o = axis == 0 ? origin.X : origin.Y;
            var d = axis == 0 ? dir.X : dir.Y;
            var min = axis == 0 ? box.Min.X : box.Min.Y;
            var max = axis == 0 ? box.Max.X : box.Max.Y;
            // Nearly parallel to this slab: dividing by d would blow up, so only the origin's
            // position decides.
            if (MathF.Abs(d) < 1e-8f)
            {
                if (o < min || o > max)
                {
                    return null;
                }

                continue;
            }

            var t1 = (min - o) / d;
            var t2 = (max - o) / d;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            // Starting from 0 rejects boxes behind the origin. From x = 0 heading +x, a box
            // spanning 2 to 4 narrows the range to 2..4 and returns 2.
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
            {
                return null;
            }
        }

        return tMin;
    }

    public static float? RayCircle(Vector2 origin, Vector2 direction, Vector2 center, float radius, float maxDistance)
    {
        var toOrigin = origin - center;
        if (toOrigin.LengthSquared() <= radius * radius)
        {
            return 0;
        }

        if (direction == Vector2.Zero)
        {
            return null;
        }

        var dir = Vector2.Normalize(direction);
        var b = Vector2.Dot(toOrigin, dir);
        var c = toOrigin.LengthSquared() - radius * radius;
        var discriminant = b * b - c;
        if (discriminant < 0)
        {
            return null;
        }

        // The smaller root is the entry point: b = -5, c = 21 (radius 2) gives 5 - 2 = 3.
        var t = -b - MathF.Sqrt(discriminant);
        return t >= 0 && t <= maxDistance ? t : null;
    }
}
