namespace LastLine.Game.Core;

/// <summary>What a scene camera shows, as the effects and the touch controller ask for it.</summary>
public enum CameraRole
{
    Battle,
    Hud,
    Menu,
    Background,
    Dialog,
}
