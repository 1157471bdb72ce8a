using LastLine.Game.Core;
using System.Numerics;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;
using LastLine.Platform.Resources;
using LastLine.Platform.UI;

namespace LastLine.Game.Battle;

/// <summary>
/// Small builders the battle's templates share: named children carrying a picture, a label or a
/// button, in layout units. Pictures are drawn at two texture pixels per layout unit, so a widget
/// takes half its texture's pixel size unless told otherwise.
/// </summary>
public static class WidgetParts
{
    /// <summary>The game's labels: white with a dark outline so they read on any scenery.</summary>
    public static readonly Color LabelOutline = Color.FromHex("#2A1E14");

    private const float PixelsPerLayoutUnit = LastLine.Platform.Resources.Sprite.DefaultPixelsPerUnit;

    /// <summary>A texture widget at half its pixel size, or <paramref name="size"/> when given.</summary>
    public static UITexture Texture(GameObject parent, string name, string path, float x, float y, int depth, Vector2? size = null)
    {
        var texture = Resources.LoadTexture(path);
        var widget = SceneRoots.Child(parent, name, x, y).AddComponent(new UITexture
        {
            Texture = texture,
            Depth = depth,
            Size = size ?? HalfSize(texture),
        });
        return widget;
    }

    public static UILabel Label(GameObject parent, string name, float x, float y, int depth, float fontSize, TextAlignment alignment = TextAlignment.Center) =>
        SceneRoots.Child(parent, name, x, y).AddComponent(new UILabel
        {
            Depth = depth,
            FontSize = fontSize,
            Alignment = alignment,
            OutlineColor = LabelOutline,
            OutlineWidth = 2,
            Width = fontSize * 6,
            Height = fontSize * 1.4f,
        });

    /// <summary>A picture button whose click runs <paramref name="handler"/> of <paramref name="target"/>.</summary>
    public static UITexture Button(GameObject parent, string name, string path, float x, float y, int depth, Component target, string handler)
    {
        var picture = Texture(parent, name, path, x, y, depth);
        picture.GameObject.AddComponent(new UIButton { Target = target, HandlerName = handler });
        return picture;
    }

    /// <summary>A sprite child in world drawing (battle camera), ordered by <paramref name="sortingOrder"/>.</summary>
    public static SpriteRenderer Sprite(GameObject parent, string name, string path, float x, float y, int sortingOrder, float scale = 1) =>
        SpriteWithScale(SceneRoots.Child(parent, name, x, y), path, sortingOrder, scale);

    private static SpriteRenderer SpriteWithScale(GameObject holder, string path, int sortingOrder, float scale)
    {
        holder.Transform.LocalScale = new Vector3(scale, scale, 1);
        return holder.AddComponent(new SpriteRenderer { Sprite = Resources.LoadSprite(path), SortingOrder = sortingOrder });
    }

    private static Vector2 HalfSize(Texture? texture) =>
        texture is null ? new Vector2(100, 100) : new Vector2(texture.Width / PixelsPerLayoutUnit, texture.Height / PixelsPerLayoutUnit);

    private static ResourceLibrary Resources => Engine.Current.Services.Resources;
}
