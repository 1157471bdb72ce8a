/*
 * Adds damage to a zombie in its own skin colour, so the marks match whichever look is passed in.
 * TornShirt works in torso coordinates, with y = 0 at the bottom and negative values upward, while
 * Patches works around the rig's head centre. Both paint over what is already there, so the shirt
 * and the skull must be drawn before them.
 */
using LastLine.AssetForge.Style;

namespace LastLine.AssetForge.Characters;

/// <summary>The wear and tear every zombie shares: a torn shirt showing skin, skin patches and stitches.</summary>
public static class ZombieDetails
{
    public static void TornShirt(Rig rig, ZombieLook look)
    {
        var canvas = rig.Canvas;
        var w = rig.Plan.TorsoWidth * look.TorsoWidthScale;
        using var hem = new SKPath();
        hem.MoveTo(-w, 8);
        // Nine points cross the torso in eighths, even ones at -6 and odd ones at 2, giving a
        // ragged edge. For w = 80 they run from -40 to 40 in steps of 10.
        for (var i = 0; i <= 8; i++)
        {
            var x = -w / 2 + i * w / 8;
            hem.LineTo(x, i % 2 == 0 ? -6 : 2);
        }

        hem.LineTo(w, 8);
        hem.Close();
        Brush.Flat(canvas, hem, look.Skin, Ink.ThinOutline);
        using var hole = Shapes.Blob(3, new SKPoint(w * 0.05f, -rig.Plan.TorsoHeight * 0.62f), new SKPoint(w * 0.26f, -rig.Plan.TorsoHeight * 0.7f),
            new SKPoint(w * 0.2f, -rig.Plan.TorsoHeight * 0.48f), new SKPoint(w * 0.1f, -rig.Plan.TorsoHeight * 0.42f));
        Brush.Flat(canvas, hole, Palette.Darken(look.Skin, 0.1f), Ink.ThinOutline);
    }

    public static void Patches(Rig rig, ZombieLook look)
    {
        var canvas = rig.Canvas;
        var c = rig.HeadCenter;
        var r = rig.Plan.HeadRadius;
        using var patch = Ink.Fill(Palette.WithAlpha(Palette.Darken(look.Skin, 0.3f), 0.45f));
        canvas.DrawOval(c.X - r * 0.55f, c.Y - r * 0.4f, r * 0.22f, r * 0.16f, patch);
        canvas.DrawOval(c.X - r * 0.35f, c.Y + r * 0.45f, r * 0.14f, r * 0.1f, patch);
        Brush.Line(canvas, new SKPoint(c.X - r * 0.75f, c.Y + r * 0.05f), new SKPoint(c.X - r * 0.35f, c.Y + r * 0.15f), 3);
        // The stitches step along the scar drawn above, rising 0.03 for each 0.13 across to stay
        // close to its slope, so move both together.
        for (var i = 0; i < 3; i++)
        {
            var x = c.X - r * 0.68f + i * r * 0.13f;
            var y = c.Y + r * 0.07f + i * r * 0.03f;
            Brush.Line(canvas, new SKPoint(x, y - 5), new SKPoint(x + 1, y + 5), 2.5f);
        }
    }
}
