namespace LastLine.Game.UI;

/// <summary>The screen anchors of a scene's UI root, each a child "Pos_" + name.</summary>
public enum Positions
{
    Left = 0,
    Top = 1,
    Right = 2,
    Bottom = 3,
    Center = 4,
}
