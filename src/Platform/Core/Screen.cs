namespace LastLine.Platform.Core;

/// <summary>
/// The virtual screen the game is laid out on. Screen coordinates are layout pixels with the origin at
/// the bottom-left corner; the desktop host maps the real window onto them through a letterbox.
/// </summary>
public static class Screen
{
    public const int Width = 1280;
    public const int Height = 720;
}
