using Raylib_cs;

namespace LastLine.Desktop;

/// <summary>The frame just drawn, read back before it is presented and written as a PNG file.</summary>
public static class ScreenPicture
{
    /// <summary>Writes the frame, or only the part of the window that <paramref name="crop"/> (window pixels) covers; false if the file could not be written.</summary>
    public static bool Export(string path, (float X, float Y, float Width, float Height)? crop = null)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (crop is { } area)
            {
                Raylib.ImageCrop(ref image, ToImage(area, image));
            }

            return Raylib.ExportImage(image, path);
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
