using LastLine.AssetForge.Style;

namespace LastLine.AssetForge.Forge;

/// <summary>
/// Writes docs/art/contact_*.png: every catalogued picture and every frame of every animation,
/// labelled with its resource path, read back from resources/ so a partial run still shows everything.
/// </summary>
public static class ContactSheet
{
    private const int PageWidth = 2400;
    private const int MaxPageHeight = 4000;
    private const int Margin = 16;
    private const float Scale = 0.4f;
    private const float MaxThumbWidth = 560;
    private const float MaxThumbHeight = 320;

    // Fine enough that the smooth skies of the backgrounds show no bands, coarse enough to keep pages small.
    private const int SheetColourStep = 6;

    public static void Write(IReadOnlyList<AssetEntry> catalogue, string resourcesRoot, string outputFolder)
    {
        Directory.CreateDirectory(outputFolder);
        foreach (var old in Directory.GetFiles(outputFolder, "contact_*.png"))
        {
            File.Delete(old);
        }

        var pictures = catalogue.Where(e => e.Kind is AssetKind.Texture or AssetKind.FrameFolder);
        foreach (var group in pictures.GroupBy(PageKey))
        {
            var blocks = group.Select(e => SheetBlock.Load(e, resourcesRoot, Scale, MaxThumbWidth, MaxThumbHeight, PageWidth - 2 * Margin))
                .Where(b => b.Frames.Count > 0).ToList();
            WritePages(group.Key, blocks, outputFolder);
            blocks.ForEach(b => b.Dispose());
        }
    }

    /// <summary>"Characters/Units", "Effects", "UI/Dialog": one page family per part of the catalogue.</summary>
    private static string PageKey(AssetEntry entry)
    {
        var parts = entry.Path.Split('/');
        var deep = parts.Length > 3 && parts[1] is "Characters" or "UI";
        return deep ? $"{parts[1]}_{parts[2]}" : parts.Length > 2 ? parts[1] : parts[0];
    }

    private static void WritePages(string key, List<SheetBlock> blocks, string outputFolder)
    {
        var page = 1;
        var pending = new List<(SheetBlock Block, int X, int Y)>();
        var x = Margin;
        var y = Margin;
        var rowHeight = 0;
        foreach (var block in blocks)
        {
            if (x + block.Width > PageWidth - Margin && x > Margin)
            {
                x = Margin;
                y += rowHeight + Margin;
                rowHeight = 0;
            }

            // A page ends only between rows, so no row is cut in two.
            if (x == Margin && y + block.Height > MaxPageHeight && pending.Count > 0)
            {
                RenderPage(Path.Combine(outputFolder, PageName(key, page++)), pending, y);
                pending.Clear();
                y = Margin;
            }

            pending.Add((block, x, y));
            x += block.Width + Margin;
            rowHeight = Math.Max(rowHeight, block.Height);
        }

        if (pending.Count > 0)
        {
            RenderPage(Path.Combine(outputFolder, PageName(key, page)), pending, y + rowHeight + Margin);
        }
    }

    private static string PageName(string key, int page) =>
        $"contact_{key.Replace('/', '_')}" + (page > 1 ? $"_{page}" : "") + ".png";

    private static void RenderPage(string file, List<(SheetBlock Block, int X, int Y)> placed, int height)
    {
        using var font = ForgeFont.Sized(16);
        using var labelPaint = new SKPaint { Color = new SKColor(0x33, 0x2a, 0x3d), IsAntialias = true };
        File.WriteAllBytes(file, PngWriter.Render(PageWidth, Math.Max(height, 64), canvas =>
        {
            canvas.Clear(new SKColor(0xf4, 0xf1, 0xea));
            foreach (var (block, x, y) in placed)
            {
                block.Draw(canvas, x, y, font, labelPaint);
            }
        }, SheetColourStep));
    }
}
