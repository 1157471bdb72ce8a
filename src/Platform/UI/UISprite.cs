using LastLine.Platform.Resources;

namespace LastLine.Platform.UI;

/// <summary>A widget that draws a sprite (a rectangle of a texture) stretched over its size.</summary>
public sealed class UISprite : UIBasicSprite
{
    public Sprite? Sprite { get; set; }

    protected override Texture? DrawnTexture => Sprite?.Texture;

    protected override RectangleF SourceRect => Sprite?.Rect ?? default;

    /// <summary>Sizes the widget to the sprite's own size in layout units.</summary>
    public void MakePixelPerfect()
    {
        if (Sprite is not null)
        {
            Size = Sprite.Size;
        }
    }
}
