using System.Numerics;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;

namespace LastLine.Game.Core;

/// <summary>
/// The scene roots ("Gameplay Root", "UI Root", ...): scaled by 1/360 so their children are laid out
/// in layout units (1280 x 720, origin at the centre) while one world unit is 360 of them, each with
/// a child "Camera" that shows the whole screen and draws the root's layer.
/// </summary>
public static class SceneRoots
{
    public const float LayoutUnitsPerWorldUnit = 360f;

    public static readonly Vector3 RootScale = new(1f / LayoutUnitsPerWorldUnit, 1f / LayoutUnitsPerWorldUnit, 1f);

    public static GameObject Create(string name, int layer, float cameraDepth, Color? backgroundColor)
    {
        var root = new GameObject(name) { Layer = layer };
        root.Transform.LocalScale = RootScale;
        var cameraObject = new GameObject("Camera", root) { Layer = layer };
        cameraObject.AddComponent(new Camera
        {
            Depth = cameraDepth,
            CullingMask = SceneLayers.Mask(layer),
            BackgroundColor = backgroundColor,
        });
        return root;
    }

    /// <summary>An empty child on the parent's layer, at a local position in layout units.</summary>
    public static GameObject Child(GameObject parent, string name, float x = 0, float y = 0)
    {
        var child = new GameObject(name, parent) { Layer = parent.Layer };
        child.Transform.LocalPosition = new Vector3(x, y, 0);
        return child;
    }
}
