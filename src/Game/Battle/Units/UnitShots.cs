using LastLine.Game.Battle.Field;
using LastLine.Game.Battle.Projectiles;
using LastLine.Game.Core;

namespace LastLine.Game.Battle.Units;

/// <summary>
/// The projectiles a unit releases and the sound of each shot: the kind's projectile, or its upgraded
/// one once bought when the kind has it, at the matching muzzle, with the unit's damage and a critical roll.
/// </summary>
public sealed class UnitShots
{
    public const string BulletTemplatePrefix = "Bullets/Bullet_";
    public const string UpgradeSuffix = "_Upgrade";

    private readonly UnitController unit;

    // Named once per unit, not once per shot.
    private readonly string bulletPath;
    private readonly string upgradedBulletPath;
    private readonly UnitShotSounds sounds;

    public UnitShots(UnitController unit)
    {
        this.unit = unit;
        bulletPath = BulletTemplatePrefix + unit.data!.UnitID;
        upgradedBulletPath = bulletPath + UpgradeSuffix;
        sounds = new UnitShotSounds(unit.unitID, unit.Engine.Services.Resources);
    }

    /// <summary>One shot; <paramref name="timeToDestroy"/> of −1 lets the projectile fly until it hits or leaves the field.</summary>
    public void Fire(float timeToDestroy)
    {
        var upgraded = unit.status.IsUpgraded;
        sounds.Play(upgraded);
        var data = unit.data!;
        var template = (upgraded ? Master.LoadTemplate(upgradedBulletPath) : null) ?? Master.LoadTemplate(bulletPath);
        if (template is null || Master.Gameplay is null)
        {
            return;
        }

        var instance = template.Instantiate(Master.Gameplay!.gameplayRoot);
        var bullet = instance.GetComponent<BulletController>()!;
        bullet.damage = data.Damage;
        bullet.isCrit = unit.Engine.Random.Range(0, 101) <= data.Critical;
        var muzzle = upgraded ? unit.upgradeSpawnBullet : unit.normalSpawnBullet;
        instance.Transform.Position = (muzzle ?? unit.GameObject).Transform.Position;
        if (timeToDestroy != -1)
        {
            Master.WaitAndDo(timeToDestroy, instance.Destroy, bullet, false);
        }
    }
}
