using LastLine.AssetForge.Forge;
using LastLine.AssetForge.Style;
using static LastLine.AssetForge.Ui.UiShapes;

namespace LastLine.AssetForge.Ui;

/// <summary>
/// The game's icon: a zombie peering over the sandbag line at sunset, on a rounded tile. Drawn on a
/// 512-unit design grid and scaled to each size, so every size of every system's icon is drawn, not
/// shrunk; the few big shapes still read at 16 pixels.
/// </summary>
public static class AppIconArt
{
    public const string TexturePath = "Textures/UI/AppIcon";

    private const float Grid = 512f;

    public static void Register(ForgeRegistry r) => r.Picture(TexturePath, c => Paint(c, Area(c).Width));

    public static byte[] Png(int size) => PngWriter.Render(size, size, c => Paint(c, size));

    private static void Paint(SKCanvas c, float size)
    {
        c.Save();
        c.Scale(size / Grid);
        using var tile = Shapes.RoundRect(new SKRect(16, 16, 496, 496), 104);
        c.Save();
        c.ClipPath(tile, antialias: true);
        Scene(c);
        c.Restore();
        Stroke(c, tile, Palette.Ink, 18);
        c.Restore();
    }

    private static void Scene(SKCanvas c)
    {
        VerticalGradient(c, new SKRect(0, 0, Grid, Grid), new SKColor(0x4A, 0x2E, 0x7A), new SKColor(0xD0, 0x5A, 0x7A), new SKColor(0xFF, 0xB8, 0x5A));
        Glow(c, 256, 300, 230, new SKColor(0xFF, 0xE0, 0x8A).WithAlpha(0.85f));
        Symbols.ZombieHead(c, 256, 250, 300);
        Sandbags(c);
    }

    // Two staggered rows of fat bags cover the zombie's chin: the line it has not crossed yet.
    private static void Sandbags(SKCanvas c)
    {
        var bag = new SKColor(0xC8, 0xB0, 0x7A);
        using (var ground = Shapes.RoundRect(new SKRect(-20, 430, Grid + 20, Grid + 40), 0))
        {
            Fill(c, ground, Palette.Green.Darken(0.2f));
        }

        for (var i = 0; i < 4; i++)
        {
            using var lower = Shapes.RoundRect(new SKRect(-30 + i * 150, 408, 110 + i * 150, 486), 36);
            Solid(c, lower, bag, 12);
        }

        for (var i = 0; i < 4; i++)
        {
            using var upper = Shapes.RoundRect(new SKRect(-100 + i * 150, 344, 40 + i * 150, 420), 36);
            Solid(c, upper, bag.Lighten(0.08f), 12);
        }
    }
}
