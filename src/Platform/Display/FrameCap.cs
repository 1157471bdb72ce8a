namespace LastLine.Platform.Display;

/// <summary>How many frames a second the window draws at most.</summary>
public enum FrameCap
{
    /// <summary>One frame per refresh of the screen: no tearing, no frames nobody sees.</summary>
    VSync,

    /// <summary>Sixty frames a second, whatever the screen.</summary>
    Sixty,

    /// <summary>As many as the machine draws.</summary>
    Unlimited,
}
