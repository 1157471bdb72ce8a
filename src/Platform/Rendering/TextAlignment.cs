namespace LastLine.Platform.Rendering;

/// <summary>Horizontal placement of a text around its anchor.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
