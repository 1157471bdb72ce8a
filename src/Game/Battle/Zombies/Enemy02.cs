namespace LastLine.Game.Battle.Zombies;

/// <summary>Zombie kind "02": the base behaviour as it stands; the kind differs only in its statistics and look.</summary>
public sealed class Enemy02 : EnemyController
{
}
