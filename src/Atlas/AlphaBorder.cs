using Raylib_cs;

namespace LastLine.Atlas;

/// <summary>
/// The rectangle of a picture's pixels that are not fully transparent, as Raylib's
/// <c>GetImageAlphaBorder</c> finds it with threshold 0, without reading every pixel: the scan stops
/// at the first visible pixel from each side, so an opaque picture costs a pixel a row where Raylib
/// copies and reads all of them (15 ms for the title picture).
/// </summary>
public static class AlphaBorder
{
    private const int BytesPerPixel = 4;

    public static Rectangle Of(Image image)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8 || image.Mipmaps != 1)
        {
            return Raylib.GetImageAlphaBorder(image, 0);
        }

        unsafe
        {
            return Of(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * BytesPerPixel), image.Width, image.Height);
        }
    }

    /// <summary>The visible rectangle of <paramref name="rgba"/>, rows of 8-bit red, green, blue and alpha; empty (all zero) when nothing shows.</summary>
    public static Rectangle Of(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var top = 0;
        while (top < height && FirstVisible(rgba, width, top, width) == width)
        {
            top++;
        }

        if (top == height)
        {
            return default;
        }

        var bottom = height - 1;
        while (FirstVisible(rgba, width, bottom, width) == width)
        {
            bottom--;
        }

        int left = width, right = -1;
        for (var row = top; row <= bottom; row++)
        {
            left = Math.Min(left, FirstVisible(rgba, width, row, left));
            right = Math.Max(right, LastVisible(rgba, width, row, right));
        }

        return new Rectangle(left, top, right + 1 - left, bottom + 1 - top);
    }

    /// <summary>The first visible column of <paramref name="row"/> before <paramref name="before"/>, else <paramref name="before"/>.</summary>
    private static int FirstVisible(ReadOnlySpan<byte> rgba, int width, int row, int before)
    {
        var start = row * width;
        for (var x = 0; x < before; x++)
        {
            if (rgba[((start + x) * BytesPerPixel) + 3] != 0)
            {
                return x;
            }
        }

        return before;
    }

    /// <summary>The last visible column of <paramref name="row"/> after <paramref name="after"/>, else <paramref name="after"/>.</summary>
    private static int LastVisible(ReadOnlySpan<byte> rgba, int width, int row, int after)
    {
        var start = row * width;
        for (var x = width - 1; x > after; x--)
        {
            if (rgba[((start + x) * BytesPerPixel) + 3] != 0)
            {
                return x;
            }
        }

        return after;
    }
}
