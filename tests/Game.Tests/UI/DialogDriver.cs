using LastLine.Game.Core;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.UI;
using LastLine.Game.UI.Dialogs;

namespace LastLine.Game.Tests.UI;

/// <summary>Opens dialogs with the standard opening and works their buttons with the pointer, as a player would.</summary>
public static class DialogDriver
{
    /// <summary>Long enough for any opening or closing slide of the game (0.6 s at most).</summary>
    public const float SlideTime = 0.65f;

    /// <summary>Opens <paramref name="name"/> and lets it slide in; returns its controller.</summary>
    public static T Open<T>(GameTestHost host, string name, string[]? agruments = null, Action? onCloseComplete = null)
        where T : DialogController
    {
        Master.UI!.ShowDialog(name, 0.4f, agruments, onCloseComplete);
        var dialog = Dialog.listDialogShowing[^1].GetComponent<T>()!;
        host.RunSeconds(SlideTime);
        return dialog;
    }

    /// <summary>Presses and releases the pointer on the named child of the dialog, then lets any closing slide end.</summary>
    public static void Click(GameTestHost host, DialogController dialog, string childName)
    {
        var button = Master.GetChildByName(dialog.GameObject, childName)
            ?? throw new InvalidOperationException($"The dialog \"{dialog.Name}\" has no \"{childName}\".");
        host.Tap(button);
        host.RunSeconds(SlideTime);
    }

    public static bool IsOpen(DialogController dialog) => dialog.GameObject.IsAlive && Dialog.listDialogShowing.Contains(dialog.GameObject);
}
