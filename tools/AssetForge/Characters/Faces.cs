/*
 * Draws the faces of heroes and zombies from a Rig, which supplies the head's centre, its radius
 * and the current pose. Nearly all positions and sizes are fractions of the head radius, so a face
 * scales with its head, while most line widths are fixed. Features are shifted towards positive x
 * to suggest the turned head. Hero and Zombie choose the eyes from the pose and share the Cross
 * and Mouth helpers, and the brows are drawn last.
 */
using LastLine.AssetForge.Style;

namespace LastLine.AssetForge.Characters;

/// <summary>Eyes and mouths, drawn in head space on a face turned three-quarters to the right.</summary>
public static class Faces
{
    public static void Hero(SKCanvas canvas, Rig rig, SKColor iris)
    {
        var c = rig.HeadCenter;
        var r = rig.Plan.HeadRadius;
        var pose = rig.Pose;
        using (var blush = Ink.Fill(Palette.Blush))
        {
            canvas.DrawOval(c.X + r * 0.72f, c.Y + r * 0.32f, r * 0.14f, r * 0.09f, blush);
        }

        // The eye further to the right is a little smaller, as it lies on the far side of the
        // turned head.
        foreach (var (x, size) in new[] { (c.X + r * 0.22f, 0.9f), (c.X + r * 0.66f, 0.8f) })
        {
            var eye = new SKPoint(x, c.Y + r * 0.02f);
            // Out is tested before Blink, so a knocked-out hero shows crosses even if the pose
            // also blinks.
            if (pose.Out)
            {
                Cross(canvas, eye, r * 0.12f);
            }
            else if (pose.Blink)
            {
                Brush.Line(canvas, new SKPoint(eye.X - r * 0.1f, eye.Y + 2), new SKPoint(eye.X + r * 0.1f, eye.Y + 2), 4);
            }
            else
            {
                Eye(canvas, eye, r * 0.115f * size, r * 0.17f * size, iris);
            }
        }

        // Out overrides the pose's own mouth value with a fixed, fairly wide opening.
        Mouth(canvas, new SKPoint(c.X + r * 0.5f, c.Y + r * 0.42f), r * 0.16f, pose.Out ? 0.6f : pose.Mouth, false);
        Brush.Line(canvas, new SKPoint(c.X + r * 0.08f, c.Y - r * 0.24f), new SKPoint(c.X + r * 0.34f, c.Y - r * 0.2f), 4);
        Brush.Line(canvas, new SKPoint(c.X + r * 0.55f, c.Y - r * 0.2f), new SKPoint(c.X + r * 0.78f, c.Y - r * 0.25f), 4);
    }

    public static void Zombie(SKCanvas canvas, Rig rig, SKColor eyeGlow)
    {
        var c = rig.HeadCenter;
        var r = rig.Plan.HeadRadius;
        var pose = rig.Pose;
        var big = new SKPoint(c.X + r * 0.2f, c.Y - r * 0.02f);
        var small = new SKPoint(c.X + r * 0.66f, c.Y + r * 0.04f);
        if (pose.Out)
        {
            Cross(canvas, big, r * 0.14f);
            Cross(canvas, small, r * 0.1f);
        }
        else
        {
            Goggle(canvas, big, r * 0.21f, eyeGlow, pose.Blink);
            Goggle(canvas, small, r * 0.14f, eyeGlow, pose.Blink);
        }

        // Maps a pose value of 0 to 1 onto 0.35 to 1, so a zombie's mouth hangs open even at rest
        // and stays clear of the closed-smile case in Mouth.
        Mouth(canvas, new SKPoint(c.X + r * 0.48f, c.Y + r * 0.5f), r * 0.24f, 0.35f + pose.Mouth * 0.65f, true);
        Brush.Line(canvas, new SKPoint(c.X - r * 0.05f, c.Y - r * 0.28f), new SKPoint(c.X + r * 0.38f, c.Y - r * 0.18f), 4.5f);
    }

    public static void Cross(SKCanvas canvas, SKPoint at, float size)
    {
        Brush.Line(canvas, new SKPoint(at.X - size, at.Y - size), new SKPoint(at.X + size, at.Y + size), 4.5f);
        Brush.Line(canvas, new SKPoint(at.X - size, at.Y + size), new SKPoint(at.X + size, at.Y - size), 4.5f);
    }

    private static void Eye(SKCanvas canvas, SKPoint at, float rx, float ry, SKColor iris)
    {
        using var ink = Ink.Fill(Palette.Ink);
        canvas.DrawOval(at.X, at.Y, rx, ry, ink);
        using var colour = Ink.Fill(iris);
        // The iris is low in the eye and ends at 0.8 of its half height, which leaves an ink rim
        // beneath it.
        canvas.DrawOval(at.X, at.Y + ry * 0.35f, rx * 0.7f, ry * 0.45f, colour);
        Brush.Gloss(canvas, at.X - rx * 0.25f, at.Y - ry * 0.4f, rx * 0.42f, ry * 0.3f, 0.95f);
    }

    private static void Goggle(SKCanvas canvas, SKPoint at, float radius, SKColor glow, bool shut)
    {
        using var white = Shapes.Circle(at.X, at.Y, radius);
        Brush.Flat(canvas, white, new SKColor(0xf6, 0xf2, 0xd8), 3.5f);
        // When shut, the eyeball stays and a line across it stands for the lid; returning here
        // leaves out the pupil.
        if (shut)
        {
            Brush.Line(canvas, new SKPoint(at.X - radius, at.Y), new SKPoint(at.X + radius, at.Y), 4);
            return;
        }

        using var pupil = Ink.Fill(glow);
        canvas.DrawCircle(at.X + radius * 0.25f, at.Y + radius * 0.1f, radius * 0.42f, pupil);
        using var dot = Ink.Fill(Palette.Ink);
        canvas.DrawCircle(at.X + radius * 0.28f, at.Y + radius * 0.12f, radius * 0.2f, dot);
    }

    private static void Mouth(SKCanvas canvas, SKPoint at, float width, float open, bool teeth)
    {
        // Below 0.1 the mouth is a curved line and teeth is ignored.
        if (open < 0.1f)
        {
            using var smile = new SKPath();
            smile.MoveTo(at.X - width, at.Y - width * 0.25f);
            smile.QuadTo(at.X, at.Y + width * 0.6f, at.X + width, at.Y - width * 0.3f);
            Brush.Stroke(canvas, smile, 4);
            return;
        }

        // The half height grows with open: a width of 10 and an opening of 0.6 give 2.5 + 3.3 =
        // 5.8.
        using var mouth = Shapes.Oval(at.X, at.Y, width, width * 0.25f + width * 0.55f * open);
        Brush.Flat(canvas, mouth, new SKColor(0x6a, 0x1e, 0x30), 3.5f);
        if (!teeth)
        {
            return;
        }

        using var tooth = Ink.Fill(Palette.White);
        // Repeats the oval's half height so the teeth hang from the upper lip and move with it as
        // the mouth opens. A change to the oval's formula must be made here too.
        var top = at.Y - (width * 0.25f + width * 0.55f * open) + 1.5f;
        canvas.DrawRect(at.X - width * 0.5f, top, width * 0.3f, width * 0.32f, tooth);
        canvas.DrawRect(at.X + width * 0.1f, top, width * 0.3f, width * 0.28f, tooth);
    }
}
