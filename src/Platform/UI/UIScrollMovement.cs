namespace LastLine.Platform.UI;

/// <summary>The axes along which a scroll view moves.</summary>
public enum UIScrollMovement
{
    Horizontal,
    Vertical,
    Unrestricted,
}
