namespace LastLine.Platform.Rendering;

/// <summary>A rectangle of the virtual screen in layout pixels, origin bottom-left.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height);
