using LastLine.Game.Battle.Zombies;

namespace LastLine.Game.Tests.Units;

/// <summary>A zombie that only stands and records what hits it, in place of the real kinds.</summary>
public sealed class RecordingZombie : EnemyController
{
    public List<(float Damage, bool IsCrit)> Hits { get; } = [];

    public float DamageTaken => Hits.Sum(hit => hit.Damage);

    public override void GetHit(float damage, bool isCrit) => Hits.Add((damage, isCrit));

    /// <summary>Keeps the record the test gave it instead of the enemy table's, and never walks or attacks.</summary>
    protected override void Start()
    {
    }
}
