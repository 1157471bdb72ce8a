using LastLine.AssetForge.Style;

namespace LastLine.AssetForge.Characters;

/// <summary>Battle effects: explosion, stars, ice, critical hit, the jammer's waves and the thrown rock.</summary>
public static class EffectArt
{
    public static void Explosion(SKCanvas canvas, int frame, int size)
    {
        var t = frame / (float)(FrameCounts.Explosion - 1);
        var c = size / 2f;
        var random = new SeededRandom("explosion");
        if (frame <= 3)
        {
            Sparks.Glow(canvas, c, c, size * (0.2f + frame * 0.08f), size * (0.2f + frame * 0.08f), Palette.Yellow, 0.9f);
        }

        var smoke = Math.Clamp((t - 0.35f) / 0.65f, 0, 1);
        for (var i = 0; i < 9; i++)
        {
            var angle = i * MathF.PI * 2 / 9 + random.Range(-0.3f, 0.3f);
            var spread = size * (0.05f + 0.22f * Geometry.EaseOut(Math.Min(1, t * 1.6f))) * random.Range(0.7f, 1.1f);
            var radius = size * (0.08f + 0.1f * Geometry.EaseOut(Math.Min(1, t * 2))) * random.Range(0.85f, 1.1f);
            var rise = -size * 0.12f * smoke;
            var fire = Palette.Mix(i % 3 == 0 ? Palette.Yellow : Palette.Orange, Palette.Red, Math.Min(1, t * 1.4f));
            var color = Palette.Mix(fire, new SKColor(0x9a, 0x94, 0xa0), Math.Min(1, smoke * 1.5f));
            Sparks.Puff(canvas, c + MathF.Cos(angle) * spread, c + MathF.Sin(angle) * spread + rise, radius,
                color, 1 - smoke * smoke, $"boom{i}");
        }

        if (t < 0.6f)
        {
            var coreRadius = size * 0.2f * (1 - t / 0.6f) + 4;
            Sparks.Puff(canvas, c, c, coreRadius, Palette.Yellow, 1, "core");
            using var white = Ink.Fill(Palette.WithAlpha(Palette.White, 1 - t / 0.6f));
            canvas.DrawCircle(c, c, coreRadius * 0.6f, white);
        }

        if (frame is >= 1 and <= 6)
        {
            Sparks.Burst(canvas, c, c, size * 0.48f, (frame - 1) / 5f, Palette.Yellow, "boomsparks");
        }
    }

    public static void Star(SKCanvas canvas, int size)
    {
        var c = size / 2f;
        Sparks.Glow(canvas, c, c, c * 0.85f, c * 0.85f, Palette.Yellow, 0.5f);
        using var star = Shapes.Star(c, c + 2, c * 0.82f, c * 0.38f, 5);
        using var rounded = Rounded(star, 5);
        Brush.Shape(canvas, rounded, Palette.Gold, 4);
        Brush.Gloss(canvas, c - c * 0.22f, c - c * 0.2f, c * 0.16f, c * 0.1f);
    }

    public static void StarBurst(SKCanvas canvas, int frame, int size)
    {
        var t = frame / (float)(FrameCounts.StarBurst - 1);
        var c = size / 2f;
        Sparks.Glow(canvas, c, c, c * 0.7f * (1 - t * 0.6f), c * 0.7f * (1 - t * 0.6f), Palette.Yellow, 0.7f * (1 - t));
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4 + t * 0.6f;
            var distance = c * (0.15f + 0.7f * Geometry.EaseOut(t));
            var radius = c * 0.2f * (1 - t * 0.7f) * (i % 2 == 0 ? 1 : 0.7f);
            using var star = Shapes.Star(c + MathF.Cos(angle) * distance, c + MathF.Sin(angle) * distance, radius, radius * 0.45f, 5, t * 90 + i * 20);
            using var layer = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * (1 - t * t))) };
            canvas.SaveLayer(layer);
            Brush.Shape(canvas, star, i % 2 == 0 ? Palette.Gold : Palette.White, 3);
            canvas.Restore();
        }
    }

    public static void Freeze(SKCanvas canvas, int width, int height)
    {
        using var block = Shapes.RoundRect(16, 20, width - 32, height - 30, 34);
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha(200) };
        canvas.SaveLayer(layer);
        Brush.Shape(canvas, block, Palette.WithAlpha(Palette.Ice, 0.75f), Ink.Outline);
        canvas.Restore();
        using (var scope = new CanvasScope(canvas))
        {
            canvas.ClipPath(block, antialias: true);
            foreach (var (x, y, s) in new[] { (0.25f, 0.18f, 1f), (0.78f, 0.3f, 0.8f), (0.2f, 0.8f, 0.9f), (0.8f, 0.85f, 1.1f) })
            {
                Crystal(canvas, width * x, height * y, 34 * s);
            }

            using var shine = Ink.Stroke(10, Palette.WithAlpha(Palette.White, 0.7f));
            canvas.DrawLine(width * 0.3f, height * 0.3f, width * 0.55f, height * 0.12f, shine);
            canvas.DrawLine(width * 0.3f, height * 0.45f, width * 0.68f, height * 0.16f, shine);
        }

        Snowflake(canvas, width * 0.5f, height * 0.52f, 30, Palette.WithAlpha(Palette.White, 0.9f));
    }

    public static void FreezeImmune(SKCanvas canvas, int size)
    {
        var c = size / 2f;
        using var badge = Shapes.Circle(c, c, c * 0.8f);
        Shadow.Drop(canvas, badge, 0, 4);
        Brush.Shape(canvas, badge, Palette.IceDeep);
        Snowflake(canvas, c, c, c * 0.48f, Palette.White);
        using var slash = Ink.Stroke(14, Palette.Ink);
        canvas.DrawLine(c - c * 0.55f, c - c * 0.55f, c + c * 0.55f, c + c * 0.55f, slash);
        using var red = Ink.Stroke(8, Palette.Red);
        canvas.DrawLine(c - c * 0.55f, c - c * 0.55f, c + c * 0.55f, c + c * 0.55f, red);
    }

    public static void Critical(SKCanvas canvas, int width, int height)
    {
        var c = new SKPoint(width / 2f, height / 2f);
        using var burst = Shapes.Star(c.X, c.Y, height * 0.5f, height * 0.32f, 12, 0);
        using (var scope = new CanvasScope(canvas))
        {
            canvas.Scale(width / (float)height * 0.95f, 0.96f, c.X, c.Y);
            Brush.Shape(canvas, burst, Palette.Red, 4);
        }

        using var font = ForgeFont.Sized(height * 0.36f);
        using var text = font.GetTextPath("CRIT!", new SKPoint(0, 0));
        var bounds = text.Bounds;
        text.Offset(c.X - bounds.MidX, c.Y - bounds.MidY);
        using var thick = Ink.Stroke(10);
        canvas.DrawPath(text, thick);
        Brush.Shape(canvas, text, Palette.Yellow, 0, 0.4f);
    }

    public static void Coin(SKCanvas canvas, int size, float turn = 1)
    {
        var c = size / 2f;
        var rx = Math.Max(c * 0.78f * MathF.Abs(turn), 6);
        using var rim = Shapes.Oval(c, c, rx, c * 0.8f);
        Brush.Shape(canvas, rim, Palette.Darken(Palette.Gold, 0.1f), 4);
        using var face = Shapes.Oval(c, c, rx * 0.72f, c * 0.58f);
        Brush.Shape(canvas, face, Palette.Gold, 2.5f);
        if (MathF.Abs(turn) > 0.4f)
        {
            using var star = Shapes.Star(c, c + 1, c * 0.36f, c * 0.16f, 5);
            using var scope = new CanvasScope(canvas);
            canvas.Scale(MathF.Abs(turn), 1, c, c);
            Brush.Flat(canvas, star, Palette.Lighten(Palette.Gold, 0.45f), 2.5f);
        }

        Brush.Gloss(canvas, c - rx * 0.35f, c - c * 0.42f, rx * 0.2f, c * 0.12f, 0.8f);
    }

    public static void CoinSpin(SKCanvas canvas, int frame, int size) =>
        Coin(canvas, size, MathF.Cos(frame * MathF.PI / FrameCounts.CoinSpin));

    public static void Rock(SKCanvas canvas, int frame, int size)
    {
        var c = size / 2f;
        using (var lines = Ink.Stroke(4, Palette.WithAlpha(Palette.White, 0.8f)))
        {
            canvas.DrawLine(c + 18, c - 12, c + 40, c - 14, lines);
            canvas.DrawLine(c + 22, c + 6, c + 44, c + 6, lines);
        }

        ZombieGear.Rock(canvas, c - 4, c, size * 0.28f, -frame * 60);
    }

    public static void Wifi(SKCanvas canvas, int frame, int size)
    {
        var c = new SKPoint(size / 2f, size * 0.78f);
        for (var ring = 0; ring < 3; ring++)
        {
            var t = (frame / (float)FrameCounts.Wifi + ring / 3f) % 1f;
            var radius = size * (0.12f + 0.55f * t);
            using var arc = new SKPath();
            arc.AddArc(new SKRect(c.X - radius, c.Y - radius, c.X + radius, c.Y + radius), 225, 90);
            var alpha = t < 0.15f ? t / 0.15f : 1 - (t - 0.15f) / 0.85f;
            Brush.Stroke(canvas, arc, 14, Palette.WithAlpha(Palette.Ink, alpha));
            Brush.Stroke(canvas, arc, 8, Palette.WithAlpha(ring % 2 == 0 ? Palette.Red : Palette.Pink, alpha));
        }

        using var dot = Shapes.Circle(c.X, c.Y, 9);
        Brush.Shape(canvas, dot, Palette.Red, 3.5f);
        using var bolt = Shapes.Polygon(new SKPoint(c.X + 4, c.Y - 58), new SKPoint(c.X - 12, c.Y - 30), new SKPoint(c.X - 1, c.Y - 30),
            new SKPoint(c.X - 6, c.Y - 8), new SKPoint(c.X + 12, c.Y - 38), new SKPoint(c.X + 1, c.Y - 38));
        if (frame % 2 == 0)
        {
            Brush.Shape(canvas, bolt, Palette.Yellow, 3);
        }
    }

    public static void Snowflake(SKCanvas canvas, float cx, float cy, float radius, SKColor color)
    {
        using var path = new SKPath();
        for (var i = 0; i < 6; i++)
        {
            var angle = i * MathF.PI / 3 - MathF.PI / 2;
            var tip = new SKPoint(cx + MathF.Cos(angle) * radius, cy + MathF.Sin(angle) * radius);
            path.MoveTo(cx, cy);
            path.LineTo(tip);
            var branch = Geometry.Lerp(new SKPoint(cx, cy), tip, 0.62f);
            foreach (var side in new[] { -0.7f, 0.7f })
            {
                path.MoveTo(branch);
                path.LineTo(branch.X + MathF.Cos(angle + side) * radius * 0.32f, branch.Y + MathF.Sin(angle + side) * radius * 0.32f);
            }
        }

        Brush.Stroke(canvas, path, radius * 0.3f, Palette.Ink);
        Brush.Stroke(canvas, path, radius * 0.15f, color);
    }

    private static void Crystal(SKCanvas canvas, float x, float y, float size)
    {
        using var crystal = Shapes.Polygon(new SKPoint(x, y - size), new SKPoint(x + size * 0.45f, y), new SKPoint(x, y + size * 0.6f), new SKPoint(x - size * 0.45f, y));
        Brush.Shape(canvas, crystal, Palette.WithAlpha(Palette.White, 0.55f), 3);
    }

    private static SKPath Rounded(SKPath path, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect };
        var rounded = new SKPath();
        paint.GetFillPath(path, rounded);
        return rounded;
    }
}
