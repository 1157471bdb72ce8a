namespace LastLine.Platform.UI;

/// <summary>How a filled widget shows a fill amount below 1: cut from the side or from the top/bottom.</summary>
public enum FillDirection
{
    /// <summary>Filled from the left (from the right when inverted).</summary>
    Horizontal,

    /// <summary>Filled from the bottom (from the top when inverted).</summary>
    Vertical,
}
