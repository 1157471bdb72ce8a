/*
 * Builds the outlines that Brush paints and Rig assembles into bodies. Each builder returns a new
 * path that the caller owns and must dispose, while intermediate paths are released here. Simple
 * shapes add geometry directly; Capsule and Blob let a paint compute the outline, and Bent and
 * Union merge outlines so that an ink stroke shows no seam inside.
 */
namespace LastLine.AssetForge.Style;

/// <summary>Path builders for the rounded, chunky shapes the characters are made of.</summary>
public static class Shapes
{
    /// <summary>
    /// The same radius serves both axes, and 0 gives square corners.
    /// </summary>
    public static SKPath RoundRect(SKRect rect, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(rect, radius, radius);
        return path;
    }

    public static SKPath RoundRect(float x, float y, float width, float height, float radius) =>
        RoundRect(SKRect.Create(x, y, width, height), radius);

    public static SKPath Centered(float cx, float cy, float width, float height, float radius) =>
        RoundRect(cx - width / 2, cy - height / 2, width, height, radius);

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return path;
    }

    public static SKPath Circle(float cx, float cy, float r) => Oval(cx, cy, r, r);

    /// <summary>A sausage from <paramref name="a"/> to <paramref name="b"/>: limbs, barrels, straps.</summary>
    public static SKPath Capsule(SKPoint a, SKPoint b, float thickness)
    {
        using var line = new SKPath();
        line.MoveTo(a);
        // A zero-length line strokes to nothing; the nudge keeps a round dot for touching ends.
        line.LineTo(b.X + 0.01f, b.Y);
        // The round caps reach half the thickness past each end, which lets two capsules sharing a
        // joint overlap there.
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = thickness, StrokeCap = SKStrokeCap.Round };
        var outline = new SKPath();
        paint.GetFillPath(line, outline);
        return outline;
    }

    /// <summary>A bent limb as one outline: two capsules merged at the joint.</summary>
    public static SKPath Bent(SKPoint start, SKPoint joint, SKPoint end, float thickness)
    {
        using var upper = Capsule(start, joint, thickness);
        // The lower half is 8% thinner, so a limb tapers towards the hand or foot.
        using var lower = Capsule(joint, end, thickness * 0.92f);
        // Op returns null when the merge fails; the fallback must be a copy because upper is
        // disposed on return.
        return upper.Op(lower, SKPathOp.Union) ?? new SKPath(upper);
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var path = new SKPath();
        path.AddPoly(points, close: true);
        return path;
    }

    /// <summary>A closed shape through the points with rounded corners, for blobby silhouettes.</summary>
    public static SKPath Blob(float roundness, params SKPoint[] points)
    {
        using var poly = Polygon(points);
        using var effect = SKPathEffect.CreateCorner(roundness);
        // With Fill style, GetFillPath applies only the corner effect and adds no stroke width.
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var path = new SKPath();
        paint.GetFillPath(poly, path);
        return path;
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float rotationDegrees = -90)
    {
        var corners = new SKPoint[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            // Corners alternate outer and inner at equal steps: 5 points give 10 corners 36
            // degrees apart. With y down, -90 puts the first tip at the top.
            var angle = (rotationDegrees + i * 180f / points) * MathF.PI / 180f;
            corners[i] = new SKPoint(cx + radius * MathF.Cos(angle), cy + radius * MathF.Sin(angle));
        }

        return Polygon(corners);
    }

    public static SKPath Union(params SKPath[] parts)
    {
        // Starts from a copy so the caller's paths stay intact; at least one part is required.
        var result = new SKPath(parts[0]);
        foreach (var part in parts.Skip(1))
        {
            var merged = result.Op(part, SKPathOp.Union);
            // A failed merge leaves that part out and keeps the result so far.
            if (merged != null)
            {
                result.Dispose();
                result = merged;
            }
        }

        return result;
    }
}
