namespace LastLine.Game.Battle.Zombies;

/// <summary>
/// Zombie kinds "04" and "08": the base behaviour as it stands. The hard hat and the brute differ
/// only in their statistics and look; the brute has no class of its own, its template chooses this one.
/// </summary>
public sealed class Enemy04 : EnemyController
{
}
