using System.Numerics;
using LastLine.Platform.Resources;

namespace LastLine.Platform.UI;

/// <summary>A widget that draws a whole texture stretched over its size.</summary>
public sealed class UITexture : UIBasicSprite
{
    public Texture? Texture { get; set; }

    protected override Texture? DrawnTexture => Texture;

    protected override RectangleF SourceRect => Texture is null ? default : new RectangleF(0, 0, Texture.Width, Texture.Height);

    /// <summary>Sizes the widget to the texture at the usual two texture pixels per layout unit.</summary>
    public void MakePixelPerfect()
    {
        if (Texture is not null)
        {
            Size = new Vector2(Texture.Width, Texture.Height) / Sprite.DefaultPixelsPerUnit;
        }
    }
}
