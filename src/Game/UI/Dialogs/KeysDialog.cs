using LastLine.Game.Core;

namespace LastLine.Game.UI.Dialogs;

/// <summary>The keyboard's shortcuts as a table (<see cref="KeyShortcuts.Table"/>), opened from the settings; the close button and the back key close it.</summary>
public sealed class KeysDialog : DialogController
{
    public const string CloseButtonName = "CloseButton";

    /// <summary>Row <c>i</c> of the table is the labels "Keys_i" and "Does_i".</summary>
    public static string KeysLabelName(int row) => "Keys_" + row;

    public static string DoesLabelName(int row) => "Does_" + row;

    public void CloseButton_OnClick()
    {
        Master.PlaySoundButtonClick();
        Close(null);
    }
}
