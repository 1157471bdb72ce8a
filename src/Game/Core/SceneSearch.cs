using LastLine.Platform.Core;
using LastLine.Platform.Rendering;

namespace LastLine.Game.Core;

/// <summary>Finding the scene's anchor objects by name, as controllers do when they are created.</summary>
public static class SceneSearch
{
    /// <summary>The first living object named <paramref name="name"/>, in creation order, or none.</summary>
    /// <remarks>By index: some callers ask on every frame, and a foreach over the list's interface would box its enumerator each time.</remarks>
    public static GameObject? FindObject(string name) => FindObject(Engine.Current, name);

    /// <summary>The first living object named <paramref name="name"/> in <paramref name="engine"/>, in creation order, or none.</summary>
    public static GameObject? FindObject(Engine engine, string name)
    {
        var objects = engine.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].Name == name && objects[i].IsAlive)
            {
                return objects[i];
            }
        }

        return null;
    }

    /// <summary>The camera on the descendant named "Camera" of <paramref name="root"/>, or none.</summary>
    public static Camera? CameraBelow(GameObject? root) => Master.GetChildByName(root, "Camera")?.GetComponent<Camera>();
}
