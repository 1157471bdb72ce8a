using LastLine.Game.Data;
using LastLine.Platform.Core;

namespace LastLine.Game.Battle;

/// <summary>
/// One zombie on the battlefield and the base of the zombie kinds. Projectiles and skills hurt it
/// through <see cref="GetHit"/>; the freeze skill reaches <see cref="GetFreeze"/> as a named message.
/// </summary>
public class EnemyController : Component
{
    public string enemyID = "";

    public string weaponName = "Weapon";

    public EnemyData? data;

    public EnemyStatus status = new();

    public EnemyAction action = new();

    public virtual void GetHit(float damage, bool isCrit)
    {
    }

    public virtual void GetFreeze(float timeFreeze)
    {
    }
}
