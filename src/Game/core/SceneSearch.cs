using LastLine.Platform.Core;
using LastLine.Platform.Rendering;

namespace LastLine.Game.Core;

/// <summary>Finding the scene's anchor objects by name, as controllers do when they are created.</summary>
public static class SceneSearch
{
    /// <summary>The first living object named <paramref name="name"/>, in creation order, or none.</summary>
    public static GameObject? FindObject(string name)
    {
        foreach (var o in Engine.Current.Objects)
        {
            if (o.Name == name && o.IsAlive)
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>The camera on the descendant named "Camera" of <paramref name="root"/>, or none.</summary>
    public static Camera? CameraBelow(GameObject? root) => Master.GetChildByName(root, "Camera")?.GetComponent<Camera>();
}
