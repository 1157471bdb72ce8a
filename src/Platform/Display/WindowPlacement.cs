namespace LastLine.Platform.Display;

/// <summary>Where a window stands on the desktop and how big it is, in screen pixels: its top-left corner and its size.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    /// <summary>
    /// True when the whole of this window lies on one of <paramref name="screens"/>: a place saved on a
    /// screen since unplugged, or a size larger than the screen now, would open the window out of reach.
    /// </summary>
    public bool FitsOn(IEnumerable<WindowPlacement> screens) => screens.Any(Within);

    private bool Within(WindowPlacement screen) =>
        Width > 0 && Height > 0
        && X >= screen.X && Y >= screen.Y
        && (long)X + Width <= (long)screen.X + screen.Width
        && (long)Y + Height <= (long)screen.Y + screen.Height;
}
