namespace LastLine.AssetForge.Forge;

/// <summary>Renders a canvas to a PNG with fixed encoder settings, so the same drawing gives the same bytes.</summary>
public static class PngWriter
{
    private static readonly SKPngEncoderOptions options =
        new(SKPngEncoderFilterFlags.AllFilters, zLibLevel: 9);

    public static byte[] Render(int width, int height, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
        }

        return Encode(bitmap);
    }

    public static byte[] Encode(SKBitmap bitmap)
    {
        using var pixmap = bitmap.PeekPixels();
        using var data = pixmap.Encode(options) ?? throw new InvalidOperationException("PNG encoding failed");
        return data.ToArray();
    }

    public static void Write(string file, int width, int height, Action<SKCanvas> paint)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, Render(width, height, paint));
    }
}
