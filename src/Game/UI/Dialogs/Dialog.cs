using LastLine.Platform.Core;
using LastLine.Platform.Rendering;

namespace LastLine.Game.UI.Dialogs;

/// <summary>The running game's dialog stack, by the names the UI calls it.</summary>
public static class Dialog
{
    // Named as the rest of the game calls them, not by the house casing.
#pragma warning disable IDE1006
    public static Camera? camera
    {
        get => Stack.Camera;
        set => Stack.Camera = value;
    }

    public static GameObject? root
    {
        get => Stack.Root;
        set => Stack.Root = value;
    }

    public static GameObject? blackPanel
    {
        get => Stack.BlackPanel;
        set => Stack.BlackPanel = value;
    }

    public static GameObject? blockTouch
    {
        get => Stack.BlockTouch;
        set => Stack.BlockTouch = value;
    }

    /// <summary>The open dialogs, oldest first.</summary>
    public static List<GameObject> listDialogShowing => Stack.Showing;
#pragma warning restore IDE1006

    /// <summary>Whether an ad may come up over the open dialogs: none of them must stay in sight.</summary>
    public static bool MayAllBeCoveredByAd()
    {
        // A loop rather than a query: it runs inside battle frames, which allocate nothing.
        foreach (var dialog in listDialogShowing)
        {
            if (dialog.GetComponent<DialogController>() is { MayBeCoveredByAd: false })
            {
                return false;
            }
        }

        return true;
    }

    private static DialogStack Stack => Engine.Current.State<DialogStack>();
}
