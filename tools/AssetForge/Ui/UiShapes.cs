using LastLine.AssetForge.Style;

namespace LastLine.AssetForge.Ui;

/// <summary>
/// The shared hand of <see cref="Brush"/> and <see cref="Shadow"/> applied to interface pieces:
/// every solid gets a soft drop shadow, the body lit from the upper left, a gloss band (the shine
/// that makes a button look pressable) and the ink outline.
/// </summary>
public static class UiShapes
{
    /// <summary>Shadow, lit body, gloss and outline: the standard look of a solid piece.</summary>
    public static void Solid(SKCanvas c, SKPath path, SKColor body, float outline = Ink.Outline, bool gloss = true)
    {
        DropShadow(c, path, outline);
        Body(c, path, body);
        if (gloss)
        {
            Gloss(c, path);
        }

        Stroke(c, path, Palette.Ink, outline);
    }

    /// <summary>A solid without its shadow, for parts laid on top of another solid.</summary>
    public static void Part(SKCanvas c, SKPath path, SKColor body, float outline = Ink.Outline * 0.7f, bool gloss = false)
    {
        Body(c, path, body);
        if (gloss)
        {
            Gloss(c, path);
        }

        Stroke(c, path, Palette.Ink, outline);
    }

    public static void DropShadow(SKCanvas c, SKPath path, float outline = Ink.Outline) =>
        Shadow.Drop(c, path, outline * 0.3f, outline, 0.32f);

    public static void Body(SKCanvas c, SKPath path, SKColor body) => Brush.Shape(c, path, body, outline: 0);

    /// <summary>A soft white band over the upper part of a shape, clipped to it.</summary>
    public static void Gloss(SKCanvas c, SKPath path, float strength = 0.45f)
    {
        var b = path.Bounds;
        c.Save();
        c.ClipPath(path, antialias: true);
        var band = new SKRect(b.Left + b.Width * 0.08f, b.Top + b.Height * 0.06f, b.Right - b.Width * 0.08f, b.Top + b.Height * 0.45f);
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, band.Top), new SKPoint(0, band.Bottom),
            [SKColors.White.WithAlpha(strength), SKColors.White.WithAlpha(0f)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        var radius = Math.Min(band.Height, band.Width) * 0.5f;
        c.DrawRoundRect(band, radius, radius, paint);
        c.Restore();
    }

    public static void Stroke(SKCanvas c, SKPath path, SKColor color, float width) => Brush.Stroke(c, path, width, color);

    public static void Fill(SKCanvas c, SKPath path, SKColor color)
    {
        using var paint = Ink.Fill(color);
        c.DrawPath(path, paint);
    }

    public static void Line(SKCanvas c, float x0, float y0, float x1, float y1, SKColor color, float width) =>
        Brush.Line(c, new SKPoint(x0, y0), new SKPoint(x1, y1), width, color);

    /// <summary>A round-capped stroke with the outline around it, for limbs, bars and symbols.</summary>
    public static void OutlinedLine(SKCanvas c, float x0, float y0, float x1, float y1, SKColor color, float width, float outline = Ink.Outline * 0.7f)
    {
        Line(c, x0, y0, x1, y1, Palette.Ink, width + outline * 2);
        Line(c, x0, y0, x1, y1, color, width);
    }

    public static void Glow(SKCanvas c, float cx, float cy, float radius, SKColor color)
    {
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(cx, cy), radius, [color, color.WithAlpha(0f)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawCircle(cx, cy, radius, paint);
    }

    public static void VerticalGradient(SKCanvas c, SKRect r, params SKColor[] colors)
    {
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), colors, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        c.DrawRect(r, paint);
    }

    /// <summary>The picture's whole area, as the forge sized the canvas.</summary>
    public static SKRect Area(SKCanvas c) => c.DeviceClipBounds;

    /// <summary>The picture's area less a margin that keeps outline and shadow inside it.</summary>
    public static SKRect Inset(SKCanvas c, float margin)
    {
        var a = Area(c);
        return new SKRect(a.Left + margin, a.Top + margin, a.Right - margin, a.Bottom - margin);
    }

    /// <summary>A chunky push button: a darker base a few pixels below a lit, glossy face.</summary>
    public static void Button(SKCanvas c, SKRect face, SKColor color, float radius, bool pressed = false)
    {
        var depth = face.Height * (pressed ? 0.04f : 0.1f);
        var top = new SKRect(face.Left, face.Top + (pressed ? face.Height * 0.06f : 0), face.Right, face.Bottom - depth);
        using var whole = Shapes.RoundRect(new SKRect(face.Left, top.Top, face.Right, face.Bottom), radius);
        DropShadow(c, whole);
        Fill(c, whole, color.Darken(0.4f));
        using var lit = Shapes.RoundRect(top, radius);
        Body(c, lit, pressed ? color.Darken(0.1f) : color);
        Gloss(c, lit, pressed ? 0.25f : 0.5f);
        Stroke(c, whole, Palette.Ink, Ink.Outline);
    }

    /// <summary>The same push button as a disc.</summary>
    public static void RoundButton(SKCanvas c, float cx, float cy, float radius, SKColor color, bool pressed = false)
    {
        var depth = radius * (pressed ? 0.06f : 0.16f);
        var top = cy - radius + (pressed ? radius * 0.1f : 0);
        using var whole = new SKPath();
        whole.AddOval(new SKRect(cx - radius, top, cx + radius, cy + radius));
        DropShadow(c, whole);
        Fill(c, whole, color.Darken(0.4f));
        using var lit = new SKPath();
        lit.AddOval(new SKRect(cx - radius, top, cx + radius, cy + radius - depth));
        Body(c, lit, pressed ? color.Darken(0.1f) : color);
        Gloss(c, lit, pressed ? 0.25f : 0.5f);
        Stroke(c, whole, Palette.Ink, Ink.Outline);
    }

    /// <summary>Text in the shipped font with the outline round it, centred on (x, baseline y).</summary>
    public static void Text(SKCanvas c, string text, float x, float y, float size, SKColor fill, float outline = Ink.Outline)
    {
        using var font = ForgeFont.Sized(size);
        using var stroke = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = outline * 2,
            StrokeJoin = SKStrokeJoin.Round,
            Color = Palette.Ink,
        };
        using var paint = Ink.Fill(fill);
        c.DrawText(text, x, y, SKTextAlign.Center, font, stroke);
        c.DrawText(text, x, y, SKTextAlign.Center, font, paint);
    }
}
