using GameColor = LastLine.Platform.Core.Color;

namespace LastLine.Desktop;

/// <summary>The game's float colours as the window library's bytes.</summary>
internal static class RaylibColor
{
    public static Raylib_cs.Color From(GameColor color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
