namespace LastLine.AssetForge.Style;

/// <summary>Outline weight and the light direction that every picture shares.</summary>
public static class Ink
{
    /// <summary>Outline width in texture pixels (2.5 layout units on screen).</summary>
    public const float Outline = 5f;

    public const float ThinOutline = 3.5f;

    /// <summary>Light comes from the upper left of the screen, whichever way a sprite faces.</summary>
    public static SKPoint LightFrom(SKCanvas canvas) =>
        canvas.TotalMatrix.ScaleX < 0 ? new SKPoint(0.55f, -0.83f) : new SKPoint(-0.55f, -0.83f);

    public static SKPaint Stroke(float width, SKColor? color = null) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
        Color = color ?? Palette.Ink,
    };

    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color };
}
