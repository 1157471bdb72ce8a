/*
 * Paints battle effects onto a canvas, one frame or still per call, with no state kept between
 * calls. Animated effects turn the frame number into a progress value using FrameCounts, then
 * derive sizes, colours and opacity from it, so a changed count alters the timing without touching
 * the drawing. Random shapes start from a fixed seed on each call, which keeps their layout steady
 * from frame to frame. Shapes are painted back to front, and the private helpers supply pieces
 * such as smoke puffs, flying chunks, glints and rounded corners.
 */
using LastLine.AssetForge.Style;

namespace LastLine.AssetForge.Characters;

/// <summary>Battle effects: explosion, stars, ice, critical hit, the jammer's waves and the thrown rock.</summary>
public static class EffectArt
{
    /// <summary>
    /// A cartoon blast: a white flash, then a fire cloud in three nested layers (red-orange, yellow,
    /// white core) that swells, cools to grey smoke, rises and fades.
    /// </summary>
    public static void Explosion(SKCanvas canvas, int frame, int size)
    {
        // Runs from 0 on the first frame to 1 on the last, which needs a count of at least two.
        var t = frame / (float)(FrameCounts.Explosion - 1);
        var c = size / 2f;
        // Growth is finished at about t = 0.45, just after smoke starts at 0.4. Smoke then climbs
        // evenly to 1, so t = 0.7 gives 0.5.
        var grow = Geometry.EaseOut(Math.Min(1, t * 2.2f));
        var smoke = Math.Clamp((t - 0.4f) / 0.6f, 0, 1);
        var outer = size * (0.14f + 0.24f * grow);
        var rise = -size * 0.1f * smoke;
        // The flash lasts three frames, widening from 0.3 to 0.42 of the size while its strength
        // drops from 0.9 to 0.5.
        if (frame <= 2)
        {
            Sparks.Glow(canvas, c, c, size * (0.3f + frame * 0.06f), size * (0.3f + frame * 0.06f), Palette.Yellow, 0.9f - frame * 0.2f);
        }

        // The clouds are drawn into one layer and faded together; fading each alone would let the
        // lower ones show through. Opacity is 1 - smoke², so half smoke still leaves 191 of 255,
        // and the last frame reaches 0.
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * (1 - smoke * smoke))) };
        canvas.SaveLayer(layer);
        var grey = new SKColor(0x8e, 0x88, 0x96);
        Cloud(canvas, c, c + rise, outer, Palette.Mix(Palette.Mix(Palette.Orange, Palette.Red, 0.35f), grey, smoke), Ink.Outline);
        Cloud(canvas, c, c + rise - outer * 0.06f, outer * 0.72f * (1 - smoke * 0.5f), Palette.Mix(Palette.Yellow, Palette.Lighten(grey, 0.3f), smoke), 0);
        // The core's radius shrinks to zero as smoke reaches 1, so that case is skipped.
        if (smoke < 1)
        {
            Cloud(canvas, c, c + rise - outer * 0.1f, outer * 0.42f * (1 - smoke), Palette.Mix(Palette.White, Palette.Yellow, t), 0);
        }

        canvas.Restore();
        // Drawn after Restore, so the chunks have their own fade and not the cloud's. Flight goes
        // from 0 on frame 1 to 1 on frame 7, and opacity from 1 down to 0.2.
        if (frame is >= 1 and <= 7)
        {
            var flight = (frame - 1) / 6f;
            Debris(canvas, c, c, size * (0.2f + 0.28f * flight), new SKColor(0x4a, 0x3a, 0x40), 1 - flight * 0.8f, "debris");
            Debris(canvas, c, c, size * (0.26f + 0.22f * flight), Palette.Yellow, 1 - flight * 0.8f, "sparks");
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
            // Eight stars sit 45 degrees apart, and the whole ring turns by 0.6 radians over the
            // animation.
            var angle = i * MathF.PI / 4 + t * 0.6f;
            var distance = c * (0.15f + 0.7f * Geometry.EaseOut(t));
            var radius = c * 0.2f * (1 - t * 0.7f) * (i % 2 == 0 ? 1 : 0.7f);
            using var star = Shapes.Star(c + MathF.Cos(angle) * distance, c + MathF.Sin(angle) * distance, radius, radius * 0.45f, 5, t * 90 + i * 20);
            // The layer fades outline and fill as one picture; opacity reaches 0 on the last
            // frame.
            using var layer = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * (1 - t * t))) };
            canvas.SaveLayer(layer);
            Brush.Shape(canvas, star, i % 2 == 0 ? Palette.Gold : Palette.White, 3);
            canvas.Restore();
        }
    }

    /// <summary>A block of clear ice with a jagged top, frosted edges and glints; the character shows through.</summary>
    public static void Freeze(SKCanvas canvas, int width, int height)
    {
        var top = 26f;
        var points = new List<SKPoint> { new(14, height - 12) };
        var random = new SeededRandom("freeze");
        // Nine points zigzag across the top: even ones lie at y 14 to 30, odd ones at 48 to 66.
        // Both ends are even, so the corners stand high. The order of points matters, from bottom
        // left over the top to bottom right.
        for (var i = 0; i <= 8; i++)
        {
            var x = 14 + (width - 28) * i / 8f;
            points.Add(new SKPoint(x, top + (i % 2 == 0 ? random.Range(-12f, 4f) : random.Range(22f, 40f))));
        }

        points.Add(new SKPoint(width - 14, height - 12));
        using var block = Shapes.Blob(3, [.. points]);
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha(190) };
        canvas.SaveLayer(layer);
        Brush.Shape(canvas, block, Palette.Ice);
        canvas.Restore();
        using (var scope = new CanvasScope(canvas))
        {
            // The frost stroke is centred on the block's edge, so clipping to the block removes
            // its outer half and leaves a band inside the ice. The scope closes before the
            // snowflake, which is drawn unclipped.
            canvas.ClipPath(block, antialias: true);
            using var frost = Ink.Stroke(22, Palette.WithAlpha(Palette.White, 0.45f));
            canvas.DrawPath(block, frost);
            foreach (var (x, y, s) in new[] { (0.22f, 0.3f, 1f), (0.8f, 0.42f, 0.8f), (0.25f, 0.82f, 0.9f), (0.78f, 0.84f, 1.1f) })
            {
                Crystal(canvas, width * x, height * y, 26 * s);
            }

            using var shine = Ink.Stroke(9, Palette.WithAlpha(Palette.White, 0.75f));
            canvas.DrawLine(width * 0.26f, height * 0.5f, width * 0.5f, height * 0.24f, shine);
            canvas.DrawLine(width * 0.3f, height * 0.62f, width * 0.64f, height * 0.26f, shine);
        }

        Snowflake(canvas, width * 0.72f, height * 0.66f, 22, Palette.White);
    }

    public static void FreezeImmune(SKCanvas canvas, int size)
    {
        var c = size / 2f;
        using var badge = Shapes.Circle(c, c, c * 0.8f);
        Shadow.Drop(canvas, badge, 0, 4);
        Brush.Shape(canvas, badge, Palette.IceDeep);
        Snowflake(canvas, c, c, c * 0.48f, Palette.White);
        using var slash = Ink.Stroke(14, Palette.Ink);
        // Each end lies about 0.78c from the centre (0.55c times the root of 2), just inside the
        // badge's 0.8c radius. The wider ink line goes first so that it borders the red one.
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
            // The burst is built from the height alone and stretched about the centre to fit the
            // width. At 200 by 100 the scale is 1.9, so its radius of 50 becomes 95 across. The
            // word is drawn after the scope and is not stretched.
            canvas.Scale(width / (float)height * 0.95f, 0.96f, c.X, c.Y);
            Brush.Shape(canvas, burst, Palette.Red, 4);
        }

        Brush.Word(canvas, "CRIT!", c, height * 0.36f, Palette.Yellow, 0.4f);
    }

    public static void Coin(SKCanvas canvas, int size, float turn = 1)
    {
        var c = size / 2f;
        // Only the size of turn matters, not its sign, so both sides of the coin look alike. The
        // floor of 6 keeps an edge-on coin visible.
        var rx = Math.Max(c * 0.78f * MathF.Abs(turn), 6);
        using var rim = Shapes.Oval(c, c, rx, c * 0.8f);
        Brush.Shape(canvas, rim, Palette.Darken(Palette.Gold, 0.1f), 4);
        using var face = Shapes.Oval(c, c, rx * 0.72f, c * 0.58f);
        Brush.Shape(canvas, face, Palette.Gold, 2.5f);
        // Below this the face is too narrow for a readable star; above it the star is squeezed by
        // the same factor as the coin.
        if (MathF.Abs(turn) > 0.4f)
        {
            using var star = Shapes.Star(c, c + 1, c * 0.36f, c * 0.16f, 5);
            using var scope = new CanvasScope(canvas);
            canvas.Scale(MathF.Abs(turn), 1, c, c);
            Brush.Flat(canvas, star, Palette.Lighten(Palette.Gold, 0.45f), 2.5f);
        }

        Brush.Gloss(canvas, c - rx * 0.35f, c - c * 0.42f, rx * 0.2f, c * 0.12f, 0.8f);
    }

    /// <summary>
    /// Covers half a turn, which is a full loop because the coin looks the same from both sides.
    /// With 8 frames, frame 0 is full width, frame 4 is edge-on, and a frame 8 would match frame 0.
    /// </summary>
    public static void CoinSpin(SKCanvas canvas, int frame, int size) =>
        Coin(canvas, size, MathF.Cos(frame * MathF.PI / FrameCounts.CoinSpin));

    public static void Rock(SKCanvas canvas, int frame, int size)
    {
        var c = size / 2f;
        using (var lines = Ink.Stroke(4, Palette.WithAlpha(Palette.White, 0.8f)))
        {
            // The speed lines trail to the right, so the rock appears to fly left.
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
            // The three rings are a third of a cycle apart, and the remainder by 1 sends a
            // finished ring back to the start, so the animation loops without a jump.
            var t = (frame / (float)FrameCounts.Wifi + ring / 3f) % 1f;
            var radius = size * (0.12f + 0.55f * t);
            using var arc = new SKPath();
            arc.AddArc(new SKRect(c.X - radius, c.Y - radius, c.X + radius, c.Y + radius), 225, 90);
            // Opacity climbs to 1 over the first 15% of the cycle and falls to 0 at its end,
            // passing 0.5 at t = 0.575. This hides the moment a ring jumps back to its small
            // radius.
            var alpha = t < 0.15f ? t / 0.15f : 1 - (t - 0.15f) / 0.85f;
            Brush.Stroke(canvas, arc, 14, Palette.WithAlpha(Palette.Ink, alpha));
            Brush.Stroke(canvas, arc, 8, Palette.WithAlpha(ring % 2 == 0 ? Palette.Red : Palette.Pink, alpha));
        }

        using var dot = Shapes.Circle(c.X, c.Y, 9);
        Brush.Shape(canvas, dot, Palette.Red, 3.5f);
        using var bolt = Shapes.Polygon(new SKPoint(c.X + 4, c.Y - 58), new SKPoint(c.X - 12, c.Y - 30), new SKPoint(c.X - 1, c.Y - 30),
            new SKPoint(c.X - 6, c.Y - 8), new SKPoint(c.X + 12, c.Y - 38), new SKPoint(c.X + 1, c.Y - 38));
        // Skipping the bolt on odd frames makes it flicker.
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
            // Each arm carries two twigs, starting 62% of the way out and angled 0.7 radians,
            // about 40 degrees, to either side.
            var branch = Geometry.Lerp(new SKPoint(cx, cy), tip, 0.62f);
            foreach (var side in new[] { -0.7f, 0.7f })
            {
                path.MoveTo(branch);
                path.LineTo(branch.X + MathF.Cos(angle + side) * radius * 0.32f, branch.Y + MathF.Sin(angle + side) * radius * 0.32f);
            }
        }

        // The same path is stroked twice, and the ink at double width leaves a dark border around
        // the colour.
        Brush.Stroke(canvas, path, radius * 0.3f, Palette.Ink);
        Brush.Stroke(canvas, path, radius * 0.15f, color);
    }

    private static void Cloud(SKCanvas canvas, float cx, float cy, float radius, SKColor color, float outline)
    {
        // Reusing one seed gives every cloud the same puff layout, scaled by radius, so the nested
        // layers of a blast line up and the shape does not boil between frames.
        var random = new SeededRandom("cloud");
        var puffs = new List<SKPath> { Shapes.Circle(cx, cy, radius * 0.62f) };
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4 + random.Range(-0.25f, 0.25f);
            var reach = radius * random.Range(0.45f, 0.6f);
            puffs.Add(Shapes.Circle(cx + MathF.Cos(angle) * reach, cy + MathF.Sin(angle) * reach * 0.9f, radius * random.Range(0.36f, 0.46f)));
        }

        // Merging the puffs first means the outline follows the whole cloud and not each circle.
        // The circles can be disposed once the union exists.
        using var cloud = Shapes.Union([.. puffs]);
        puffs.ForEach(p => p.Dispose());
        Brush.Shape(canvas, cloud, color, outline);
    }

    private static void Debris(SKCanvas canvas, float cx, float cy, float distance, SKColor color, float alpha, string seed)
    {
        var random = new SeededRandom(seed);
        using var chunk = Ink.Fill(Palette.WithAlpha(color, alpha));
        for (var i = 0; i < 6; i++)
        {
            // The seed fixes each chunk's angle, so when the caller raises distance the chunks
            // move straight outwards. Changing the order of these draws changes the pattern.
            var angle = random.Range(0f, MathF.PI * 2);
            var d = distance * random.Range(0.8f, 1.15f);
            var s = random.Range(4f, 8f);
            canvas.DrawRect(cx + MathF.Cos(angle) * d - s / 2, cy + MathF.Sin(angle) * d - s / 2, s, s, chunk);
        }
    }

    private static void Crystal(SKCanvas canvas, float x, float y, float size)
    {
        using var glint = Shapes.Star(x, y, size * 0.5f, size * 0.12f, 4);
        Brush.Flat(canvas, glint, Palette.WithAlpha(Palette.White, 0.85f), 0);
    }

    private static SKPath Rounded(SKPath path, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect };
        var rounded = new SKPath();
        // Writes the path with its corner effect applied into a new path. The caller owns that
        // result and still owns the path it passed in.
        paint.GetFillPath(path, rounded);
        return rounded;
    }
}
