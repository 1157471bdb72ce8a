namespace LastLine.Platform.Rendering;

/// <summary>What one draw command asks the host to draw.</summary>
public enum DrawKind
{
    Clear,
    Sprite,
    Text,
}
