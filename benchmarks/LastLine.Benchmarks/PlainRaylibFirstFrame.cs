using LastLine.Platform.Resources;
using Raylib_cs;
using Screen = LastLine.Platform.Core.Screen;

namespace LastLine.Benchmarks;

/// <summary>
/// The floor of the game's first frame: a plain Raylib program that opens a window of the design size,
/// loads the title's background picture, draws it once and exits. Timed as a whole process beside
/// <c>LastLine --frames 1</c>, it says how much of the game's start-up is the game's own.
/// </summary>
public static class PlainRaylibFirstFrame
{
    public const string Picture = "Textures/UI/Title/TitleBackground.png";

    public static void Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Screen.Width, Screen.Height, "plain Raylib, first frame");
        var texture = Raylib.LoadTexture(Path.Combine(ResourceLocator.Find(), Picture));
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), new Rectangle(0, 0, Screen.Width, Screen.Height), default, 0, Color.White);
        Raylib.EndDrawing();
        Raylib.UnloadTexture(texture);
        Raylib.CloseWindow();
    }
}
