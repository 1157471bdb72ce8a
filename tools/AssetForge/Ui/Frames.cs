/*
 * Draws the larger building blocks of the interface onto a canvas the caller owns: boards, slots,
 * round icon buttons, bars, ribbons and light rays. Most take a rectangle and derive borders,
 * corners and folds from its size, while IconButton fills the whole picture. They paint from back
 * to front, so the order of calls inside a method decides what stays visible. Clips are wrapped in
 * Save and Restore, which leaves the caller's canvas state as it was.
 */
using LastLine.AssetForge.Style;
using static LastLine.AssetForge.Ui.UiShapes;

namespace LastLine.AssetForge.Ui;

/// <summary>Panels, ribbons and slots that dialogs, HUD and menus are built from.</summary>
public static class Frames
{
    /// <summary>A wooden frame round a cream board, with bolts in the corners.</summary>
    public static void Board(SKCanvas c, SKRect r, SKColor frame, SKColor inner)
    {
        // Outer corners are 1.6 borders round and the inner board's 0.96. A 300 by 400 board has a
        // border of 21, an outer radius of 33.6 and an inner radius of about 20.2.
        var border = BoardBorder(r);
        var radius = border * 1.6f;
        using var outer = Shapes.RoundRect(r, radius);
        Solid(c, outer, frame);
        var face = new SKRect(r.Left + border, r.Top + border, r.Right - border, r.Bottom - border);
        using var board = Shapes.RoundRect(face, radius * 0.6f);
        Body(c, board, inner);
        // The shade goes on before the ink line, which would otherwise be tinted along the top.
        InnerShade(c, board, face);
        Stroke(c, board, Palette.Ink, Ink.Outline * 0.7f);
        foreach (var (x, y) in Corners(r, border * 0.5f))
        {
            using var bolt = Shapes.Circle(x, y, border * 0.22f);
            Part(c, bolt, Palette.Gold, Ink.Outline * 0.4f, gloss: true);
        }
    }

    /// <summary>The width of the wooden frame of a <see cref="Board"/> drawn in r.</summary>
    public static float BoardBorder(SKRect r) => Math.Min(r.Width, r.Height) * 0.07f;

    /// <summary>A dark, see-through rounded slot for counters and bars.</summary>
    public static void Slot(SKCanvas c, SKRect r, float alpha = 0.6f)
    {
        var radius = r.Height * 0.5f;
        using var slot = Shapes.RoundRect(r, radius);
        Fill(c, slot, Palette.Ink.WithAlpha(alpha));
        // Moving the rim in by 3 and taking 3 off the radius keeps the two curves parallel: a slot
        // 60 high has radius 30, and its rim is 54 high with radius 27. The slot must be larger
        // than 6 both ways.
        using var rim = Shapes.RoundRect(new SKRect(r.Left + 3, r.Top + 3, r.Right - 3, r.Bottom - 3), radius - 3);
        Stroke(c, rim, SKColors.White.WithAlpha(0.25f), 3);
        Stroke(c, slot, Palette.Ink, Ink.Outline * 0.8f);
    }

    /// <summary>A round push button filling the picture, a symbol on its face that sinks with it when pressed.</summary>
    public static void IconButton(SKCanvas c, SKColor color, Action<SKCanvas, float, float, float> symbol, float symbolShare, bool pressed = false)
    {
        var a = Area(c);
        RoundButton(c, a.MidX, a.MidY, a.Width * 0.42f, color, pressed);
        // In a picture 200 high the symbol is centred at y 92 when the button is up and at y 106
        // when it is pressed, a travel of 14.
        var lift = pressed ? a.Height * 0.03f : -a.Height * 0.04f;
        symbol(c, a.MidX, a.MidY + lift, a.Width * symbolShare);
    }

    /// <summary>The fill of a progress bar: a glossy capsule with faint diagonal stripes.</summary>
    public static void Bar(SKCanvas c, SKRect r, SKColor color)
    {
        using var bar = Shapes.RoundRect(r, r.Height * 0.5f);
        Body(c, bar, color);
        c.Save();
        c.ClipPath(bar, antialias: true);
        // Stripes lean right by 0.6 of the height, so the first starts one height before the bar
        // and its top corner just reaches inside. The height must be above zero, because the step
        // comes from it and the loop would not advance.
        for (var x = r.Left - r.Height; x < r.Right; x += r.Height * 1.2f)
        {
            using var stripe = Shapes.Polygon(new(x, r.Bottom), new(x + r.Height * 0.5f, r.Bottom), new(x + r.Height * 1.1f, r.Top), new(x + r.Height * 0.6f, r.Top));
            Fill(c, stripe, SKColors.White.WithAlpha(0.14f));
        }

        c.Restore();
        Gloss(c, bar, 0.5f);
        Stroke(c, bar, Palette.Ink, 3);
    }

    /// <summary>A banner ribbon with folded tails, its body spanning the middle of r.</summary>
    public static void Ribbon(SKCanvas c, SKRect r, SKColor color)
    {
        // A ribbon 500 by 100 has tails of 60 and a drop of 18, so its body runs from x 42 to 458
        // and ends at y 82, while the tails hang from y 18 to 100.
        var tail = r.Width * 0.12f;
        var drop = r.Height * 0.18f;
        var body = new SKRect(r.Left + tail * 0.7f, r.Top, r.Right - tail * 0.7f, r.Bottom - drop);
        foreach (var side in new[] { -1f, 1f })
        {
            var edge = side < 0 ? r.Left : r.Right;
            // The tail's inner end lies 0.6 of a tail behind the body. The body is painted last
            // and hides that join.
            var inner = side < 0 ? body.Left + tail * 0.6f : body.Right - tail * 0.6f;
            using var tailPath = Shapes.Polygon(
                new(inner, body.Top + drop), new(edge, body.Top + drop), new(edge - side * tail * 0.45f, body.MidY + drop * 0.5f),
                new(edge, r.Bottom), new(inner, r.Bottom));
            Solid(c, tailPath, color.Darken(0.3f), Ink.Outline, gloss: false);
            using var fold = Shapes.Polygon(new(inner, body.Bottom), new(inner, r.Bottom), new(inner + side * -tail * 0.6f, body.Bottom));
            Part(c, fold, color.Darken(0.55f), Ink.Outline * 0.7f);
        }

        using var band = new SKPath();
        band.MoveTo(body.Left, body.Top);
        // A quadratic curve passes halfway to its control point, so the middle of the top edge
        // rises 0.3 of the drop above r. Callers need to leave that room, about 5 pixels for a
        // ribbon 100 high.
        band.QuadTo(body.MidX, body.Top - drop * 0.6f, body.Right, body.Top);
        band.LineTo(body.Right, body.Bottom);
        band.QuadTo(body.MidX, body.Bottom - drop * 0.6f, body.Left, body.Bottom);
        band.Close();
        Solid(c, band, color);
    }

    /// <summary>Light rays turning round a centre, for celebrations and title screens.</summary>
    public static void Sunburst(SKCanvas c, float cx, float cy, float radius, SKColor ray, int rays = 16, float turnDegrees = 0)
    {
        // The ray colour fades to nothing at the radius, so the straight outer edges of the wedges
        // do not show.
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(cx, cy), radius, [ray, ray.WithAlpha(0f)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        for (var i = 0; i < rays; i++)
        {
            var a0 = (turnDegrees + i * 360f / rays) * MathF.PI / 180f;
            // A wedge takes half of its share of the circle and leaves an equal gap: 20 rays stand
            // 18 degrees apart and are 9 degrees wide.
            var a1 = a0 + MathF.PI / rays;
            using var wedge = Shapes.Polygon(
                new(cx, cy), new(cx + MathF.Cos(a0) * radius, cy + MathF.Sin(a0) * radius), new(cx + MathF.Cos(a1) * radius, cy + MathF.Sin(a1) * radius));
            c.DrawPath(wedge, paint);
        }
    }

    private static void InnerShade(SKCanvas c, SKPath clip, SKRect face)
    {
        c.Save();
        c.ClipPath(clip, antialias: true);
        // The shade fades out over the top 12 percent of the face. Clamp keeps the rest
        // transparent, so filling the whole face tints just that strip.
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, face.Top), new SKPoint(0, face.Top + face.Height * 0.12f),
            [Palette.Ink.WithAlpha(0.22f), Palette.Ink.WithAlpha(0f)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        c.DrawRect(face, paint);
        c.Restore();
    }

    /// <summary>
    /// The factor 1.3 puts a bolt 0.65 of a border from both edges. At 0.5 the rounded outer corner
    /// would cut into it: the centre would be about 0.04 of a border from the curve, and the bolt's
    /// radius is 0.22.
    /// </summary>
    private static IEnumerable<(float X, float Y)> Corners(SKRect r, float inset) =>
    [
        (r.Left + inset * 1.3f, r.Top + inset * 1.3f), (r.Right - inset * 1.3f, r.Top + inset * 1.3f),
        (r.Left + inset * 1.3f, r.Bottom - inset * 1.3f), (r.Right - inset * 1.3f, r.Bottom - inset * 1.3f),
    ];
}
