namespace LastLine.Game.UI;

/// <summary>The kinds of move a <see cref="MoveObject"/> makes.</summary>
public enum Move
{
    Horizontal = 0,
    LoopHorizontal = 1,
    Vertical = 2,
    LoopVertical = 3,
    ToPosition = 4,
    ToPositionLoop = 5,
    ToPositionLoopFromStart = 6,
}
