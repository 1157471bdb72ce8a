using System.Numerics;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;

namespace LastLine.Desktop;

/// <summary>
/// How the 16:9 virtual screen (layout pixels, origin bottom-left) sits in a window of any size
/// (window pixels, origin top-left): as large as fits, centred, with bars on the remaining sides.
/// </summary>
public readonly record struct Letterbox
{
    public Letterbox(int windowWidth, int windowHeight)
    {
        var width = Math.Max(windowWidth, 0);
        var height = Math.Max(windowHeight, 0);
        Scale = MathF.Min(width / (float)Screen.Width, height / (float)Screen.Height);
        // Whole-pixel offsets keep the picture's edges and text on pixel boundaries.
        OffsetX = MathF.Floor((width - (Screen.Width * Scale)) / 2);
        OffsetY = MathF.Floor((height - (Screen.Height * Scale)) / 2);
    }

    /// <summary>Window pixels per layout pixel; 0 while the window has no area (minimised).</summary>
    public float Scale { get; }

    /// <summary>Width of the bar left of the picture (the right one may be a pixel wider).</summary>
    public float OffsetX { get; }

    /// <summary>Height of the bar above the picture.</summary>
    public float OffsetY { get; }

    public bool IsEmpty => Scale <= 0;

    /// <summary>The window rectangle the virtual screen fills: x, y of its top-left corner, width, height.</summary>
    public (float X, float Y, float Width, float Height) Viewport =>
        (OffsetX, OffsetY, Screen.Width * Scale, Screen.Height * Scale);

    public Vector2 ToWindow(Vector2 layout) =>
        new(OffsetX + (layout.X * Scale), OffsetY + ((Screen.Height - layout.Y) * Scale));

    /// <summary>
    /// A window point on the virtual screen. Points in the bars map outside 0..1280 x 0..720, so a
    /// click there hits nothing rather than the widget at the nearest edge.
    /// </summary>
    public Vector2 ToLayout(Vector2 window) => IsEmpty
        ? new Vector2(Screen.Width / 2f, Screen.Height / 2f)
        : new Vector2((window.X - OffsetX) / Scale, Screen.Height - ((window.Y - OffsetY) / Scale));

    /// <summary>A virtual-screen rectangle as a window rectangle (top-left corner, width, height).</summary>
    public (float X, float Y, float Width, float Height) ToWindow(ScreenRect rect)
    {
        var topLeft = ToWindow(new Vector2(rect.X, rect.Y + rect.Height));
        return (topLeft.X, topLeft.Y, rect.Width * Scale, rect.Height * Scale);
    }
}
