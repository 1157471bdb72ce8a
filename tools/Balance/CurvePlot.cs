using SkiaSharp;

namespace LastLine.Balance;

/// <summary>
/// The report's picture: the difficulty of each level as a line over the forty, the share of
/// battles won as pale bars beneath it, and a ring around every level out of line with its
/// neighbours. Drawn with the game's own font so that it reads the same on every machine.
/// </summary>
public static class CurvePlot
{
    public const int Width = 1200;
    public const int Height = 560;
    private const float Left = 70;
    private const float Right = 30;
    private const float Top = 50;
    private const float Bottom = 60;

    /// <summary>The plotted area inside the picture, its axes on the left and at the bottom.</summary>
    public static readonly SKRect PlotArea = new(Left, Top, Width - Right, Height - Bottom);

    public static readonly SKColor Ink = new(0x33, 0x33, 0x33);
    private static readonly SKColor grid = new(0xDD, 0xDD, 0xDD);
    private static readonly SKColor curve = new(0xC0, 0x39, 0x2B);
    private static readonly SKColor winBar = new(0x9C, 0xCC, 0x65, 0x90);
    private static readonly SKColor warning = new(0xF3, 0x9C, 0x12);

    public static void Write(string path, IReadOnlyList<LevelStatistics> levels, DifficultyCurve difficulty, string fontPath)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        using var typeface = SKTypeface.FromFile(fontPath);
        using var font = new SKFont(typeface, 15);
        using var title = new SKFont(typeface, 20);
        using var paint = new SKPaint { IsAntialias = true };

        var plot = PlotArea;
        float X(int level) => plot.Left + ((level - 0.5f) / levels.Count * plot.Width);
        float Y(double value) => plot.Bottom - (float)(value / 100 * plot.Height);

        DrawGrid(canvas, paint, font, plot, levels.Count, X, Y);
        paint.Style = SKPaintStyle.Fill;
        paint.Color = winBar;
        var barWidth = plot.Width / levels.Count * 0.6f;
        foreach (var level in levels)
        {
            canvas.DrawRect(X(level.Level) - (barWidth / 2), Y(level.WinRate * 100), barWidth, plot.Bottom - Y(level.WinRate * 100), paint);
        }

        DrawCurve(canvas, paint, [.. levels.Select(level => new SKPoint(X(level.Level), Y(level.Difficulty)))], curve);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2.5f;
        paint.Color = warning;
        foreach (var level in difficulty.OutOfLine)
        {
            canvas.DrawCircle(X(level), Y(levels[level - 1].Difficulty), 9, paint);
        }

        paint.Style = SKPaintStyle.Fill;
        paint.Color = Ink;
        canvas.DrawText("Difficulty by level (line, 0-100) and share of battles won (bars, 0-100 %)", Left, 32, SKTextAlign.Left, title, paint);
        canvas.DrawText("level", plot.MidX, Height - 14, SKTextAlign.Center, font, paint);
        Save(surface, path);
    }

    /// <summary>Writes the picture drawn on <paramref name="surface"/> as a PNG.</summary>
    public static void Save(SKSurface surface, string path)
    {
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        png.SaveTo(file);
    }

    /// <summary>The value grid from 0 to 100 and the axes, numbered at the first and every fifth of <paramref name="levels"/> columns.</summary>
    public static void DrawGrid(SKCanvas canvas, SKPaint paint, SKFont font, SKRect plot, int levels, Func<int, float> x, Func<double, float> y)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 1;
        for (var value = 0; value <= 100; value += 20)
        {
            paint.Color = grid;
            canvas.DrawLine(plot.Left, y(value), plot.Right, y(value), paint);
            paint.Color = Ink;
            canvas.DrawText(value.ToString(System.Globalization.CultureInfo.InvariantCulture), plot.Left - 10, y(value) + 5, SKTextAlign.Right, font, paint);
        }

        for (var level = 1; level <= levels; level++)
        {
            if (level == 1 || level % 5 == 0)
            {
                canvas.DrawText(level.ToString(System.Globalization.CultureInfo.InvariantCulture), x(level), plot.Bottom + 20, SKTextAlign.Center, font, paint);
            }
        }

        canvas.DrawLine(plot.Left, plot.Bottom, plot.Right, plot.Bottom, paint);
        canvas.DrawLine(plot.Left, plot.Top, plot.Left, plot.Bottom, paint);
    }

    /// <summary>A line through <paramref name="points"/> in their order, with a dot on each; the endless plot draws its waves with it too.</summary>
    internal static void DrawCurve(SKCanvas canvas, SKPaint paint, IReadOnlyList<SKPoint> points, SKColor color)
    {
        using var path = new SKPath();
        for (var i = 0; i < points.Count; i++)
        {
            if (i == 0)
            {
                path.MoveTo(points[i]);
            }
            else
            {
                path.LineTo(points[i]);
            }
        }

        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 3;
        paint.Color = color;
        canvas.DrawPath(path, paint);
        paint.Style = SKPaintStyle.Fill;
        foreach (var point in points)
        {
            canvas.DrawCircle(point, 4, paint);
        }
    }
}
