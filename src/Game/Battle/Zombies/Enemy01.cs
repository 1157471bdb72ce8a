namespace LastLine.Game.Battle.Zombies;

/// <summary>Zombie kind "01": the base behaviour as it stands; the kind differs only in its statistics and look.</summary>
public sealed class Enemy01 : EnemyController
{
}
