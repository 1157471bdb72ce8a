/*
 * Loads the pictures of one catalogue entry, works out a common thumbnail scale and draws them in
 * a row under a label. ContactSheet calls Load, uses Width and Height to place the block on a
 * page, and then calls Draw. The block owns its decoded bitmaps, so it must be disposed only after
 * the page that shows it has been rendered.
 */
namespace LastLine.AssetForge.Forge;

/// <summary>One entry on the contact sheet: its label and its frames, scaled down side by side.</summary>
public sealed class SheetBlock : IDisposable
{
    public const int LabelHeight = 26;
    private const int Gap = 6;
    private static readonly SKColor checkerLight = new(0xff, 0xff, 0xff);
    private static readonly SKColor checkerDark = new(0xe2, 0xdd, 0xd4);

    private SheetBlock(string label, List<SKBitmap> frames, float scale)
    {
        Label = label;
        Frames = frames;
        ThumbScale = scale;
    }

    public string Label { get; }

    public List<SKBitmap> Frames { get; }

    public float ThumbScale { get; }

    /// <summary>
    /// The widest frame sets the cell width for all, rounded up to whole pixels. The zero case is
    /// needed because Max throws on an empty list.
    /// </summary>
    public int ThumbWidth => Frames.Count == 0 ? 0 : (int)MathF.Ceiling(Frames.Max(f => f.Width) * ThumbScale);

    public int ThumbHeight => Frames.Count == 0 ? 0 : (int)MathF.Ceiling(Frames.Max(f => f.Height) * ThumbScale);

    /// <summary>
    /// Allows 9 pixels per label character, so a long label can outweigh the frames: three 80-pixel
    /// thumbs need 258, a 40-character label 360.
    /// </summary>
    public int Width => Math.Max(Frames.Count * (ThumbWidth + Gap), Label.Length * 9);

    public int Height => ThumbHeight + LabelHeight;

    public static SheetBlock Load(AssetEntry entry, string resourcesRoot, float scale, float maxWidth, float maxHeight, float maxRowWidth)
    {
        var files = entry.Kind == AssetKind.FrameFolder
            ? Enumerable.Range(0, entry.FrameCount).Select(i => Path.Combine(resourcesRoot, entry.Path, $"{i}.png"))
            : [Path.Combine(resourcesRoot, entry.Path + ".png")];
        // Missing or undecodable files are dropped, so Frames can be shorter than the count in the
        // label, or empty.
        var frames = files.Where(File.Exists).Select(SKBitmap.Decode).OfType<SKBitmap>().ToList();
        var fit = frames.Count == 0 ? scale : frames.Min(f => Math.Min(maxWidth / f.Width, maxHeight / f.Height));
        // The extra pixel per frame pays for the rounding up in ThumbWidth. Ten frames 1000 wide
        // in a row of 2368 give 2298 / 10000 = 0.2298, so thumbs of 230 and a row of 10 * 236 =
        // 2360.
        var rowFit = frames.Count == 0 ? scale : (maxRowWidth - frames.Count * (Gap + 1)) / frames.Sum(f => f.Width);
        var label = entry.Kind == AssetKind.FrameFolder ? $"{entry.Path} [{entry.FrameCount}]" : entry.Path;
        // The smallest limit wins, so scale is a ceiling and small pictures are not enlarged to
        // fill the space.
        return new SheetBlock(label, frames, Math.Min(scale, Math.Min(fit, rowFit)));
    }

    public void Draw(SKCanvas canvas, int x, int y, SKFont font, SKPaint labelPaint)
    {
        canvas.DrawText(Label, x, y + LabelHeight - 8, SKTextAlign.Left, font, labelPaint);
        using var sampling = new SKPaint { IsAntialias = true };
        for (var i = 0; i < Frames.Count; i++)
        {
            var frame = Frames[i];
            var left = x + i * (ThumbWidth + Gap);
            // Uses the frame's own size, so a smaller frame sits at the top left of its cell.
            var rect = SKRect.Create(left, y + LabelHeight, frame.Width * ThumbScale, frame.Height * ThumbScale);
            DrawChecker(canvas, rect);
            using var image = SKImage.FromBitmap(frame);
            canvas.DrawImage(image, rect, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), sampling);
        }
    }

    // A checker behind each picture shows where it is transparent.
    private static void DrawChecker(SKCanvas canvas, SKRect rect)
    {
        const float cell = 8;
        using var paint = new SKPaint { Color = checkerLight };
        canvas.DrawRect(rect, paint);
        paint.Color = checkerDark;
        canvas.Save();
        // Cells are drawn whole, so the clip cuts those that cross the right or bottom edge.
        canvas.ClipRect(rect);
        for (var cy = rect.Top; cy < rect.Bottom; cy += cell)
        {
            // Alternates 0 and 1 by row, shifting every second row by one cell: dark squares start
            // at 0 and 16, then at 8 and 24.
            var odd = (int)((cy - rect.Top) / cell) % 2;
            for (var cx = rect.Left + odd * cell; cx < rect.Right; cx += 2 * cell)
            {
                canvas.DrawRect(cx, cy, cell, cell, paint);
            }
        }

        canvas.Restore();
    }

    public void Dispose() => Frames.ForEach(f => f.Dispose());
}
