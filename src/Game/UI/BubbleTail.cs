namespace LastLine.Game.UI;

/// <summary>The corner of a guide's speech bubble that its tail leaves from, towards what the bubble speaks of.</summary>
public enum BubbleTail
{
    LowerLeft,
    LowerRight,
    UpperLeft,
    UpperRight,
}
