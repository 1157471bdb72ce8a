namespace LastLine.Platform.Rendering;

/// <summary>What one draw command asks the host to draw.</summary>
public enum DrawKind
{
    Clear,
    Sprite,
    Text,

    /// <summary>A filled rectangle: <see cref="DrawCommand.Position"/> is its bottom-left corner, <see cref="DrawCommand.Size"/> its size.</summary>
    Rectangle,
}
