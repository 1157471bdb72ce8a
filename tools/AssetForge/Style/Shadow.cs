namespace LastLine.AssetForge.Style;

/// <summary>The soft shadow every character and pickup casts on the ground.</summary>
public static class Shadow
{
    public static void Ground(SKCanvas canvas, float cx, float groundY, float radiusX, float alpha = 1f)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
        using var paint = Ink.Fill(Palette.WithAlpha(Palette.ShadowTint, Palette.ShadowTint.Alpha / 255f * alpha));
        paint.MaskFilter = blur;
        canvas.DrawOval(cx, groundY, radiusX, radiusX * 0.22f, paint);
    }

    /// <summary>A soft shadow under a whole path, for icons and cards lifted off their background.</summary>
    public static void Drop(SKCanvas canvas, SKPath path, float dx = 0, float dy = 6, float alpha = 0.35f)
    {
        using var moved = new SKPath(path);
        moved.Offset(dx, dy);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
        using var paint = Ink.Fill(Palette.ShadowTint.WithAlpha(alpha));
        paint.MaskFilter = blur;
        canvas.DrawPath(moved, paint);
    }
}
