
namespace LastLine.Game.Battle;

/// <summary>How a projectile travels: it stays where it was placed, or flies right along its lane.</summary>
public enum Movement
{
    Fixed = 0,
    Move = 1,
}
