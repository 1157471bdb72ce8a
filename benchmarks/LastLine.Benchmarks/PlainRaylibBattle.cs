using System.Diagnostics;
using System.Numerics;
using Screen = LastLine.Platform.Core.Screen;
using LastLine.Platform.Ads;
using LastLine.Platform.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace LastLine.Benchmarks;

/// <summary>
/// What plain Raylib pays for the busy battle's picture: one frame of the battle, played headless
/// for a minute to fill the field, drawn again and again as a plain Raylib program would draw its
/// sprites, each picture loaded whole with <c>LoadTexture</c> and each sprite one
/// <c>DrawTexturePro</c>, in a window of the design size. Texts are left out: only textured sprites
/// are compared. With <c>oneTexture</c> every sprite is drawn from the same texture, so the batch
/// never breaks: the floor that packing all pictures into one atlas could reach. The whole frame
/// counts the buffer swap too, where a software renderer does most of its work.
/// </summary>
public static class PlainRaylibBattle
{
    public static void Run(int frames, bool oneTexture)
    {
        var run = BusyBattleRun.Start();
        for (var i = 0; i < BusyBattleRun.FramesPerMinute; i++)
        {
            run.Step();
        }

        var list = new DrawList(AdOverlay.Instance);
        list.Build(run.Engine);
        var sprites = list.Commands.Where(c => c.Kind == DrawKind.Sprite && c.Texture is not null).ToArray();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Screen.Width, Screen.Height, "plain Raylib, busy battle sprites");
        var textures = sprites.Select(c => c.Texture!.FilePath).Distinct().ToDictionary(f => f, Filtered);
        var shared = textures.Values.First();
        var ticks = new long[frames];
        var wholeTicks = new long[frames];
        for (var frame = 0; frame < frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.DarkGreen);
            foreach (var command in sprites)
            {
                Draw(oneTexture ? shared : textures[command.Texture!.FilePath], command);
            }

            Rlgl.DrawRenderBatchActive();
            ticks[frame] = Stopwatch.GetTimestamp() - start;
            Raylib.EndDrawing();
            wholeTicks[frame] = Stopwatch.GetTimestamp() - start;
        }

        Raylib.CloseWindow();
        Console.WriteLine($"plain Raylib{(oneTexture ? ", one texture" : "")}: {sprites.Length} sprites from {textures.Count} textures, {frames} frames");
        Console.WriteLine(Times("draw ms", ticks));
        Console.WriteLine(Times("whole frame ms", wholeTicks));
    }

    private static string Times(string what, long[] ticks)
    {
        Array.Sort(ticks);
        return $"{what}: median {Milliseconds(ticks[ticks.Length / 2]):F3}, 99th percentile {Milliseconds(ticks[(int)(ticks.Length * 0.99)]):F3}";
    }

    /// <summary>The picture loaded whole and filtered as the game filters its pictures: Raylib's own default, the nearest texel, costs a software renderer less.</summary>
    private static Texture2D Filtered(string file)
    {
        var texture = Raylib.LoadTexture(file);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    /// <summary>The command's quad in a window of the design size: layout pixels with y turned down.</summary>
    private static void Draw(Texture2D texture, in DrawCommand c)
    {
        var s = c.Source;
        Raylib.DrawTexturePro(
            texture,
            new Rectangle(s.X, s.Y, c.FlipX ? -s.Width : s.Width, c.FlipY ? -s.Height : s.Height),
            new Rectangle(c.Position.X, Screen.Height - c.Position.Y, c.Size.X, c.Size.Y),
            new Vector2(c.Origin.X, c.Size.Y - c.Origin.Y),
            -c.Rotation,
            new Color((byte)(c.Color.R * 255), (byte)(c.Color.G * 255), (byte)(c.Color.B * 255), (byte)(c.Color.A * 255)));
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
