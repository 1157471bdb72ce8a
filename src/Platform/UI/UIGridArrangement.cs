namespace LastLine.Platform.UI;

/// <summary>Which way a grid fills a line before starting the next.</summary>
public enum UIGridArrangement
{
    /// <summary>Left to right, lines going down.</summary>
    Horizontal,

    /// <summary>Top to bottom, lines going right.</summary>
    Vertical,
}
