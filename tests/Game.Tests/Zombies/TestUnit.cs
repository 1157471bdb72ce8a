using LastLine.Game.Battle;
using LastLine.Game.Battle.Zombies;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;

namespace LastLine.Game.Tests.Zombies;

/// <summary>
/// A stand-in for a unit: it only stands in its lane and notes, with the scaled time, every zombie
/// weapon that touches it. It is no unit controller, so the zombie is seen finding it by tag and lane alone.
/// </summary>
public sealed class TestUnit : Component, IContactListener
{
    public List<(double Time, string Weapon, float Damage)> WeaponHits { get; } = [];

    void IContactListener.OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Tag == Tags.WeaponEnemy)
        {
            var zombie = other.GameObject.Parent!.GetComponent<EnemyController>()!;
            WeaponHits.Add((Engine.Time.Time, other.GameObject.Name, zombie.data!.Damage));
        }
    }
}
