using LastLine.Platform.Core;
using LastLine.Platform.Rendering;

namespace LastLine.Game.UI.Dialogs;

/// <summary>The dialog stack of one running game; it outlives a scene, while each scene's UI controller re-creates the root.</summary>
public sealed class DialogStack
{
    public Camera? Camera { get; set; }

    public GameObject? Root { get; set; }

    public GameObject? BlackPanel { get; set; }

    public GameObject? BlockTouch { get; set; }

    /// <summary>The open dialogs, oldest first.</summary>
    public List<GameObject> Showing { get; } = [];
}
