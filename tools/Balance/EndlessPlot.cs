using SkiaSharp;

namespace LastLine.Balance;

/// <summary>
/// The report's second picture: the difficulty of each wave of the endless battle as a line, and
/// the share of the players still fighting at that wave as pale bars beneath it, in the style and
/// on the grid of the levels' picture.
/// </summary>
public static class EndlessPlot
{
    private static readonly SKColor curve = new(0x8E, 0x24, 0xAA);
    private static readonly SKColor playersBar = new(0x64, 0xB5, 0xF6, 0x90);

    public static void Write(string path, IReadOnlyList<WaveStatistics> waves, int players, string fontPath)
    {
        using var surface = SKSurface.Create(new SKImageInfo(CurvePlot.Width, CurvePlot.Height));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        using var typeface = SKTypeface.FromFile(fontPath);
        using var font = new SKFont(typeface, 15);
        using var title = new SKFont(typeface, 20);
        using var paint = new SKPaint { IsAntialias = true };

        var plot = CurvePlot.PlotArea;
        float X(int wave) => plot.Left + ((wave - 0.5f) / waves.Count * plot.Width);
        float Y(double value) => plot.Bottom - (float)(value / 100 * plot.Height);

        CurvePlot.DrawGrid(canvas, paint, font, plot, waves.Count, X, Y);
        paint.Style = SKPaintStyle.Fill;
        paint.Color = playersBar;
        var barWidth = plot.Width / waves.Count * 0.6f;
        foreach (var wave in waves)
        {
            var share = Y(100.0 * wave.Players / players);
            canvas.DrawRect(X(wave.Wave) - (barWidth / 2), share, barWidth, plot.Bottom - share, paint);
        }

        CurvePlot.DrawCurve(canvas, paint, [.. waves.Select(wave => new SKPoint(X(wave.Wave), Y(wave.Difficulty)))], curve);
        paint.Color = CurvePlot.Ink;
        canvas.DrawText("Endless battle: difficulty by wave (line, 0-100) and share of players still fighting (bars, 0-100 %)", plot.Left, 32, SKTextAlign.Left, title, paint);
        canvas.DrawText("wave", plot.MidX, CurvePlot.Height - 14, SKTextAlign.Center, font, paint);
        CurvePlot.Save(surface, path);
    }
}
