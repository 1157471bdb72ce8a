/*
 * Composes square badges and framed cards around figures that UnitPainter and ZombiePainter draw.
 * Icons call Badge, which paints the background and hands back its path for clipping and
 * outlining; cards call Card, which sets up the clip itself and runs a callback to draw the figure
 * inside it. Outlines, stars, padlocks and question marks come after the clip has ended, so they
 * lie uncut on top. Locked pictures use a grey backdrop, and those with a figure draw it through
 * Silhouette.
 */
using LastLine.AssetForge.Style;

namespace LastLine.AssetForge.Characters;

/// <summary>Icons and cards: the characters posed on badges and framed cards, locked ones as silhouettes.</summary>
public static class PortraitArt
{
    private static readonly SKColor lockedGrey = new(0x7a, 0x74, 0x84);

    public static void UnitIcon(SKCanvas canvas, string unitId, bool upgraded, int size)
    {
        var look = UnitKinds.For(unitId);
        // The caller owns the path that Badge returns, and needs it twice more: as the clip for
        // the figure and for the final outline.
        using var badge = Badge(canvas, size, Palette.Lighten(look.Uniform, 0.25f), upgraded ? Palette.Gold : null);
        using (var clip = new CanvasScope(canvas))
        {
            canvas.ClipPath(badge, antialias: true);
            // The figure is anchored below the badge, and the clip cuts off what hangs over. For
            // size 150 the scale is 1 and the anchor is at y 183, while the badge ends at 142.
            UnitPainter.Paint(canvas, unitId, upgraded, UnitPoses.For("Idle", 0, unitId), size * 0.4f, size * 1.22f, size / 150f, shadow: false);
        }

        // The outline waits until the clip is gone, since a stroke lies half outside its path and
        // that half would be cut away. It also covers the figure's cut edge.
        using var stroke = Ink.Stroke(Ink.Outline);
        canvas.DrawPath(badge, stroke);
        if (upgraded)
        {
            using var star = Shapes.Star(size * 0.8f, size * 0.2f, size * 0.15f, size * 0.07f, 5);
            Brush.Shape(canvas, star, Palette.Gold, 3.5f);
        }
    }

    public static void UnitCard(SKCanvas canvas, string unitId, int width, int height)
    {
        var look = UnitKinds.For(unitId);
        Card(canvas, width, height, Palette.Lighten(look.Uniform, 0.2f), () =>
            UnitPainter.Paint(canvas, unitId, false, UnitPoses.For("Idle", 0, unitId), width * 0.36f, height * 0.84f, width / 196f));
    }

    public static void ZombieCard(SKCanvas canvas, string zombieId, int width, int height, bool locked)
    {
        var look = ZombieKinds.For(zombieId);
        var backdrop = locked ? lockedGrey : Palette.Mix(look.Skin, Palette.Purple, 0.25f);
        Card(canvas, width, height, backdrop, () =>
        {
            // Both branches give a scope, so one using statement serves locked and open cards
            // alike. Scopes end in reverse order, the mirror before the silhouette.
            using var silhouette = locked ? Silhouette(canvas) : new CanvasScope(canvas);
            using var mirror = new CanvasScope(canvas);
            // Together these two calls map x to width - x, turning the figure to face the other
            // way. The anchor at 0.48 of the width therefore lands at 0.52.
            canvas.Translate(width, 0);
            canvas.Scale(-1, 1);
            // Dividing by look.Scale passes a smaller scale for kinds with a larger one. At width
            // 230 and look.Scale 2 the result is 0.5, or 0.575 for "08".
            var scale = width / 230f / look.Scale * (zombieId == "08" ? 1.15f : 1);
            ZombiePainter.Draw(canvas, zombieId, look, ZombiePoses.For("Idle", 0, look), "Idle", 0, width * 0.48f, height * 0.84f, scale, true);
        });
        if (locked)
        {
            // The mark is drawn after Card returns, outside the mirror and the dark layer, so it
            // stays readable and white.
            Brush.Word(canvas, "?", new SKPoint(width / 2f, height * 0.45f), height * 0.2f * 1.6f, Palette.White, 0.3f);
        }
    }

    public static void LockedCard(SKCanvas canvas, int width, int height)
    {
        Card(canvas, width, height, lockedGrey, () => { });
        Padlock(canvas, width / 2f, height * 0.46f, width * 0.3f);
    }

    public static void LockedIcon(SKCanvas canvas, int size, bool withFigure)
    {
        using var badge = Badge(canvas, size, lockedGrey, null);
        if (withFigure)
        {
            using var clip = new CanvasScope(canvas);
            canvas.ClipPath(badge, antialias: true);
            using var dark = Silhouette(canvas);
            UnitPainter.Paint(canvas, "01", false, UnitPoses.For("Idle", 0, "01"), size * 0.4f, size * 1.22f, size / 150f, shadow: false);
        }

        using var stroke = Ink.Stroke(Ink.Outline);
        canvas.DrawPath(badge, stroke);
        // With a figure behind it the padlock sits lower: at size 100 its cy is 62 instead of 52.
        Padlock(canvas, size / 2f, size * (withFigure ? 0.62f : 0.52f), size * 0.26f);
    }

    public static void Padlock(SKCanvas canvas, float cx, float cy, float size)
    {
        using var shackle = new SKPath();
        // The arc ends on the right, so the next line carries straight on down that leg; the left
        // leg needs its own MoveTo. Both legs end at 0.2 of the size above cy, behind the body,
        // whose top is at 0.35.
        shackle.AddArc(new SKRect(cx - size * 0.55f, cy - size * 1.25f, cx + size * 0.55f, cy - size * 0.1f), 180, 180);
        shackle.LineTo(cx + size * 0.55f, cy - size * 0.2f);
        shackle.MoveTo(cx - size * 0.55f, cy - size * 0.2f);
        shackle.LineTo(cx - size * 0.55f, cy - size * 0.7f);
        // The wide dark stroke under the narrower steel one leaves a border of 0.08 of the size on
        // each side.
        Brush.Stroke(canvas, shackle, size * 0.36f, Palette.Ink);
        Brush.Stroke(canvas, shackle, size * 0.2f, Palette.Steel);
        using var body = Shapes.RoundRect(cx - size * 0.85f, cy - size * 0.35f, size * 1.7f, size * 1.3f, size * 0.25f);
        Brush.Shape(canvas, body, Palette.Gold);
        using var hole = Shapes.Circle(cx, cy + size * 0.2f, size * 0.17f);
        Brush.Flat(canvas, hole, Palette.Ink, 0);
        Brush.Line(canvas, new SKPoint(cx, cy + size * 0.25f), new SKPoint(cx, cy + size * 0.55f), size * 0.14f);
    }

    private static SKPath Badge(SKCanvas canvas, int size, SKColor color, SKColor? rim)
    {
        var badge = Shapes.RoundRect(8, 8, size - 16, size - 16, size * 0.2f);
        Shadow.Drop(canvas, badge, 0, 5);
        using var fill = Ink.Fill(color);
        // The shader replaces the flat colour with a light spot up and to the left of the middle,
        // darkening towards the edge.
        fill.Shader = SKShader.CreateRadialGradient(new SKPoint(size * 0.4f, size * 0.35f), size * 0.7f,
            [Palette.Lighten(color, 0.45f), color, Palette.Darken(color, 0.25f)], [0, 0.55f, 1], SKShaderTileMode.Clamp);
        canvas.DrawPath(badge, fill);
        if (rim is { } gold)
        {
            using var ring = Ink.Stroke(12, gold);
            canvas.DrawPath(badge, ring);
        }

        return badge;
    }

    private static void Card(SKCanvas canvas, int width, int height, SKColor backdrop, Action drawFigure)
    {
        using var outer = Shapes.RoundRect(6, 6, width - 12, height - 12, 22);
        Shadow.Drop(canvas, outer, 0, 5);
        Brush.Shape(canvas, outer, Palette.Lighten(Palette.Khaki, 0.5f));
        using var inner = Shapes.RoundRect(16, 16, width - 32, height - 32, 14);
        using (var fill = Ink.Fill(backdrop))
        {
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(width / 2f, height * 0.42f), height * 0.6f,
                [Palette.Lighten(backdrop, 0.5f), backdrop, Palette.Darken(backdrop, 0.3f)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
            canvas.DrawPath(inner, fill);
        }

        // The callback runs at once, inside the clip and over the rays, so whatever it draws stays
        // within the inner panel.
        using (var clip = new CanvasScope(canvas))
        {
            canvas.ClipPath(inner, antialias: true);
            Rays(canvas, width / 2f, height * 0.42f, height, Palette.WithAlpha(SKColors.White, 0.14f));
            drawFigure();
        }

        Brush.Stroke(canvas, inner, Ink.ThinOutline);
    }

    private static void Rays(SKCanvas canvas, float cx, float cy, float length, SKColor color)
    {
        using var paint = Ink.Fill(color);
        for (var i = 0; i < 12; i++)
        {
            // Rays are 30 degrees apart and about 15 wide (0.26 radians), so rays and gaps are
            // nearly equal.
            var a = i * MathF.PI / 6;
            using var ray = Shapes.Polygon(new SKPoint(cx, cy),
                new SKPoint(cx + MathF.Cos(a - 0.13f) * length, cy + MathF.Sin(a - 0.13f) * length),
                new SKPoint(cx + MathF.Cos(a + 0.13f) * length, cy + MathF.Sin(a + 0.13f) * length));
            canvas.DrawPath(ray, paint);
        }
    }

    // Everything drawn until the scope ends is painted in one dark tone: the locked look.
    private static CanvasScope Silhouette(SKCanvas canvas)
    {
        // The scope is opened before the layer, so ending it has to undo both; callers must
        // dispose it or the layer stays open.
        var scope = new CanvasScope(canvas);
        // SrcIn keeps each drawn pixel's alpha but swaps its colour for the dark tone, so soft
        // edges stay soft.
        using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(0x3a, 0x30, 0x48), SKBlendMode.SrcIn) };
        canvas.SaveLayer(paint);
        return scope;
    }
}
