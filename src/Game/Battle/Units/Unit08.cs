namespace LastLine.Game.Battle.Units;

/// <summary>The inventor: a short zap fired while standing idle, a second 0.25 s later once upgraded.</summary>
public class Unit08 : UnitController
{
    private const float ZapLifetime = 0.3f;

    public override void Shoot()
    {
        if (!CanStartShot(skipWhileShooting: false))
        {
            return;
        }

        CountShot(usesAmmo: true);
        CreateBullet(ZapLifetime);
        if (status.IsUpgraded)
        {
            CreateBulletAfter(0.25f, ZapLifetime);
        }
    }
}
