namespace LastLine.Game.Battle;

/// <summary>Zombie kind "04": the base behaviour as it stands; the kind differs only in its statistics and look.</summary>
public sealed class Enemy04 : EnemyController
{
}
