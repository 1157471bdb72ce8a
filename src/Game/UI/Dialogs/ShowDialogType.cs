namespace LastLine.Game.UI.Dialogs;

/// <summary>Where a dialog slides in from; value k names the anchor pos[k] of the scene's UI controller.</summary>
public enum ShowDialogType
{
    FromLeft = 0,
    FromTop = 1,
    FromRight = 2,
    FromBottom = 3,
    Center = 4,
}
