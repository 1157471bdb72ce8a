using LastLine.Platform.Core;
using LastLine.Platform.Rendering;

namespace LastLine.Game.UI.Dialogs;

/// <summary>The dialog stack's shared state; it outlives a scene, while each scene's UI controller re-creates the root.</summary>
public static class Dialog
{
    public static Camera? camera;

    public static GameObject? root;

    public static GameObject? blackPanel;

    public static GameObject? blockTouch;

    /// <summary>The open dialogs, oldest first.</summary>
    public static readonly List<GameObject> listDialogShowing = [];
}
