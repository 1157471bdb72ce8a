namespace LastLine.Game.UI.Dialogs;

/// <summary>Where a closing dialog slides out to; value k names the anchor pos[k].</summary>
public enum CloseDialogType
{
    ToLeft = 0,
    ToTop = 1,
    ToRight = 2,
    ToBottom = 3,
}
