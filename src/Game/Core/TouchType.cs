namespace LastLine.Game.Core;

public enum TouchType
{
    /// <summary>Pressed this frame.</summary>
    TouchIn = 0,

    /// <summary>Released this frame.</summary>
    TouchUp = 1,

    /// <summary>Held down, including the frame of the press.</summary>
    Touching = 2,
}
