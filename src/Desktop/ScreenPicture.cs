using Raylib_cs;

namespace LastLine.Desktop;

/// <summary>
/// The frame just drawn, read back before it is presented and written as a PNG file. The file is
/// written here rather than by the window library, whose failure says only that it failed, in lines of its own.
/// </summary>
public static class ScreenPicture
{
    /// <summary>Writes the frame, or only the part of the window that <paramref name="crop"/> (window pixels) covers.</summary>
    /// <exception cref="IOException">The frame could not be encoded or the file not written.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be written.</exception>
    public static void Export(string path, (float X, float Y, float Width, float Height)? crop = null) =>
        File.WriteAllBytes(path, Png(crop));

    private static unsafe byte[] Png((float X, float Y, float Width, float Height)? crop)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (crop is { } area)
            {
                Raylib.ImageCrop(ref image, ToImage(area, image));
            }

            var size = 0;
            fixed (byte* fileType = ".png\0"u8)
            {
                var png = Raylib.ExportImageToMemory(image, (sbyte*)fileType, &size);
                try
                {
                    return png is null ? throw new IOException("the frame could not be encoded as PNG") : new ReadOnlySpan<byte>(png, size).ToArray();
                }
                finally
                {
                    Raylib.MemFree(png);
                }
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The area in the image's pixels: on a high-density display the image has more pixels than the window has points.</summary>
    private static Rectangle ToImage((float X, float Y, float Width, float Height) area, Image image)
    {
        var scale = image.Width / (float)Math.Max(Raylib.GetScreenWidth(), 1);
        return new Rectangle(MathF.Round(area.X * scale), MathF.Round(area.Y * scale), MathF.Round(area.Width * scale), MathF.Round(area.Height * scale));
    }
}
