/*
 * Draws the left and right door pictures from one routine, so that both stay mirror images in
 * their layout. Register hands the forge a callback per door; each runs Door on a 640 by 720
 * layout, and the meetingEdgeRight flag picks the side that carries the stripes. Door paints back
 * to front, so the order of its calls decides what covers what.
 */
using LastLine.AssetForge.Forge;
using LastLine.AssetForge.Scenery;
using LastLine.AssetForge.Style;
using static LastLine.AssetForge.Ui.UiShapes;

namespace LastLine.AssetForge.Ui;

/// <summary>
/// The two halves of the blast door that closes over a scene change. Each is half the screen;
/// the hazard stripes run along the edge where the halves meet.
/// </summary>
public static class TransitionArt
{
    public static void Register(ForgeRegistry r)
    {
        r.Picture("Textures/UI/Transition/LeftDoor", c => Landscape.InLayoutUnits(c, 640, 720, (canvas, a) => Door(canvas, a, meetingEdgeRight: true)));
        r.Picture("Textures/UI/Transition/RightDoor", c => Landscape.InLayoutUnits(c, 640, 720, (canvas, a) => Door(canvas, a, meetingEdgeRight: false)));
    }

    private static void Door(SKCanvas c, SKRect a, bool meetingEdgeRight)
    {
        VerticalGradient(c, a, Palette.Steel.Darken(0.1f), Palette.Gunmetal);
        var stripeWidth = 70f;
        var stripe = meetingEdgeRight
            ? new SKRect(a.Right - stripeWidth, a.Top, a.Right, a.Bottom)
            : new SKRect(a.Left, a.Top, a.Left + stripeWidth, a.Bottom);
        HazardStripes(c, stripe);
        // The plates keep 40 units clear of the outer edge and of the stripes: with a spanning 0
        // to 640, they run 40 to 530 on the left door and 110 to 600 on the right.
        var panelLeft = meetingEdgeRight ? a.Left + 40 : a.Left + stripeWidth + 40;
        var panelRight = meetingEdgeRight ? a.Right - stripeWidth - 40 : a.Right - 40;
        // These rows are absolute, not offset from a.Top, so they rely on an area starting at 0.
        foreach (var (top, bottom) in new[] { (50f, 330f), (390f, 670f) })
        {
            using var plate = Shapes.RoundRect(new SKRect(panelLeft, top, panelRight, bottom), 20);
            Body(c, plate, Palette.Steel);
            Stroke(c, plate, Palette.Ink, Ink.Outline);
            foreach (var x in new[] { panelLeft + 22, panelRight - 22 })
            {
                foreach (var y in new[] { top + 22, bottom - 22 })
                {
                    using var rivet = Shapes.Circle(x, y, 8);
                    Part(c, rivet, Palette.Steel.Lighten(0.3f), 3, gloss: true);
                }
            }
        }

        // The handle sits near the meeting edge and spans 290 to 430 at full height, bridging the
        // gap between plates, so it must follow them.
        var handleX = meetingEdgeRight ? panelRight - 50 : panelLeft + 50;
        using var handle = Shapes.RoundRect(new SKRect(handleX - 14, a.MidY - 70, handleX + 14, a.MidY + 70), 14);
        Solid(c, handle, Palette.Yellow);
        Line(c, meetingEdgeRight ? a.Right - 2 : a.Left + 2, a.Top, meetingEdgeRight ? a.Right - 2 : a.Left + 2, a.Bottom, Palette.Ink, 6);
    }

    private static void HazardStripes(SKCanvas c, SKRect r)
    {
        using var band = new SKPath();
        band.AddRect(r);
        Fill(c, band, Palette.Yellow);
        c.Save();
        c.ClipRect(r);
        // Each stripe drops by the band's width from left to right, so starting one width higher
        // fills the top right corner; the clip trims the overhang.
        for (var y = r.Top - r.Width; y < r.Bottom + r.Width; y += 60)
        {
            using var stripe = Shapes.Polygon(new(r.Left, y), new(r.Right, y + r.Width), new(r.Right, y + r.Width + 30), new(r.Left, y + 30));
            Fill(c, stripe, Palette.Ink);
        }

        // Lifting the clip first keeps the outline from being cut at the band's edge.
        c.Restore();
        Stroke(c, band, Palette.Ink, 5);
    }
}
