using System.Numerics;
using LastLine.Platform.Rendering;
using LastLine.Platform.Resources;

namespace LastLine.Platform.UI;

/// <summary>
/// A widget that stretches a picture over its rectangle and can show only part of it: with a
/// <see cref="FillAmount"/> below 1 the picture and the quad are cut together, so bars and
/// countdown covers shrink without squashing their art.
/// </summary>
public abstract class UIBasicSprite : UIWidget
{
    private float fillAmount = 1f;

    public FillDirection FillDirection { get; set; } = FillDirection.Horizontal;

    /// <summary>Shown part of the picture, from 0 (nothing) to 1 (all of it).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fill from the right (horizontal) or the top (vertical) instead.</summary>
    public bool InvertFill { get; set; }

    /// <summary>Draws the picture mirrored left to right about its pivot; meant for whole pictures (a fill of 1).</summary>
    public bool FlipX { get; set; }

    /// <summary>Draws the picture mirrored top to bottom about its pivot; meant for whole pictures (a fill of 1).</summary>
    public bool FlipY { get; set; }

    /// <summary>The texture drawn, or none to draw nothing.</summary>
    protected abstract Texture? DrawnTexture { get; }

    /// <summary>Pixel rectangle of the whole picture in <see cref="DrawnTexture"/>, top-left origin.</summary>
    protected abstract RectangleF SourceRect { get; }

    internal override void AppendDrawCommands(DrawList list, in WidgetDrawContext context)
    {
        var texture = DrawnTexture;
        if (texture is null || fillAmount <= 0)
        {
            return;
        }

        var view = context.View;
        var full = view.ToScreenSize(Size, Transform.LossyScale);
        var source = SourceRect;
        var size = full;
        var origin = new Vector2(FlipX ? 1 - Pivot.X : Pivot.X, FlipY ? 1 - Pivot.Y : Pivot.Y) * full;
        if (fillAmount < 1)
        {
            Crop(ref source, ref size, ref origin, full);
        }

        list.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite,
            Color = FinalColor(context),
            Texture = texture,
            Source = source,
            Position = view.ToScreen(Transform.Position),
            Size = size,
            Origin = origin,
            Rotation = Transform.Rotation,
            FlipX = FlipX,
            FlipY = FlipY,
            Clip = context.Clip,
        });
    }

    /// <summary>
    /// Keeps the filled part. The source rectangle has a top-left origin and the quad a bottom-left
    /// one; when the kept part does not start at the quad's bottom-left corner the pivot moves the other way.
    /// </summary>
    private void Crop(ref RectangleF source, ref Vector2 size, ref Vector2 origin, Vector2 full)
    {
        var cut = 1 - fillAmount;
        if (FillDirection == FillDirection.Horizontal)
        {
            size.X = full.X * fillAmount;
            source = InvertFill
                ? source with { X = source.X + source.Width * cut, Width = source.Width * fillAmount }
                : source with { Width = source.Width * fillAmount };
            if (InvertFill)
            {
                origin.X -= full.X * cut;
            }
        }
        else
        {
            size.Y = full.Y * fillAmount;
            source = InvertFill
                ? source with { Height = source.Height * fillAmount }
                : source with { Y = source.Y + source.Height * cut, Height = source.Height * fillAmount };
            if (InvertFill)
            {
                origin.Y -= full.Y * cut;
            }
        }
    }
}
