using LastLine.Game.Core;
using System.Numerics;
using LastLine.Platform.Core;
using LastLine.Platform.Resources;
using LastLine.Platform.UI;

namespace LastLine.Game.UI.Dialogs;

/// <summary>
/// The pieces dialogs and screen overlays are built from, in layout units: boards, labels,
/// pictures, buttons and bars, each a named child of its parent. Pictures show at half their pixel
/// size (the art's two texture pixels per layout unit) unless a size is given.
/// </summary>
public static class DialogParts
{
    public const string DialogTextures = "Textures/UI/Dialog/";
    public const string WhiteSquare = "Textures/UI/WhiteSquare";

    /// <summary>Ink of the labels on the cream face of a board.</summary>
    public static readonly Color Ink = Color.FromHex("#4A2E1F");

    /// <summary>A full-screen area, in layout units.</summary>
    public static readonly Vector2 FullScreen = new(1280, 720);

    /// <summary>The root of a dialog: its panel (fading and ordered as one) and its board.</summary>
    public static GameObject Board(string name, string boardTexture, int depth)
    {
        var root = new GameObject(name);
        root.AddComponent(new UIPanel { Depth = depth });
        Picture(root, "Background", boardTexture, 0, 0);
        return root;
    }

    /// <summary>A dialog on the large panel picture, sized and set at <paramref name="y"/>: the settings and the keys table.</summary>
    public static GameObject LargeBoard(string name, Vector2 size, float y, int depth)
    {
        var root = Board(name, DialogTextures + "Panel", depth);
        var board = root.FindChild("Background")!.GetComponent<UITexture>()!;
        board.Size = size;
        board.Transform.LocalPosition = new Vector3(0, y, 0);
        return root;
    }

    public static UITexture Picture(GameObject parent, string name, string? texturePath, float x, float y, Vector2? size = null, int depth = 1)
    {
        var texture = SceneRoots.Child(parent, name, x, y).AddComponent(new UITexture { Texture = Texture(texturePath), Depth = depth });
        if (size is { } given)
        {
            texture.Size = given;
        }
        else
        {
            texture.MakePixelPerfect();
        }

        return texture;
    }

    public static UILabel Label(GameObject parent, string name, string text, float x, float y, float fontSize, Color? color = null, float maxWidth = 0)
    {
        return SceneRoots.Child(parent, name, x, y).AddComponent(new UILabel
        {
            Text = text,
            FontSize = fontSize,
            Color = color ?? Ink,
            MaxWidth = maxWidth,
            Width = maxWidth > 0 ? maxWidth : 400,
            Height = fontSize * 1.4f,
            Depth = 5,
        });
    }

    /// <summary>A label in white with a dark outline, for buttons, ribbons and the screen.</summary>
    public static UILabel Title(GameObject parent, string name, string text, float x, float y, float fontSize)
    {
        var label = Label(parent, name, text, x, y, fontSize, Color.White);
        label.OutlineColor = Ink;
        label.OutlineWidth = 2;
        return label;
    }

    /// <summary>A push button on its picture, calling <paramref name="handlerName"/> of <paramref name="target"/> on a click.</summary>
    public static GameObject Button(GameObject parent, string name, string texturePath, float x, float y, Component target, string handlerName)
    {
        var picture = Picture(parent, name, texturePath, x, y, depth: 3);
        picture.GameObject.AddComponent(new UIButton { Target = target, HandlerName = handlerName });
        return picture.GameObject;
    }

    /// <summary>A button that runs <paramref name="onClick"/>, for buttons bound to an operation with arguments.</summary>
    public static GameObject Button(GameObject parent, string name, string texturePath, float x, float y, Action onClick)
    {
        var picture = Picture(parent, name, texturePath, x, y, depth: 3);
        picture.GameObject.AddComponent(new UIButton { OnClick = onClick });
        return picture.GameObject;
    }

    /// <summary>A white icon centred on a button.</summary>
    public static void Icon(GameObject button, string iconName) => Picture(button, "Icon", DialogTextures + iconName, 0, 0, depth: 4);

    /// <summary>A bar on the general progress art, at its own size unless <paramref name="size"/> is given; the slider starts full.</summary>
    public static UISlider Bar(GameObject parent, string name, float x, float y, Vector2? size = null)
    {
        var bar = Picture(parent, name, DialogTextures + "ProgressBar_Back", x, y, size, depth: 2).GameObject;
        Picture(bar, "Foreground", DialogTextures + "ProgressBar_Fill", 0, 0, size, depth: 3);
        return bar.AddComponent<UISlider>();
    }

    private static Texture? Texture(string? path) =>
        path is null ? null : Engine.Current.Services.Resources.LoadTexture(path);
}
