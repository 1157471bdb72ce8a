namespace LastLine.Game.Battle.Units;

/// <summary>The kid with the SMG: fires while standing idle, one short-lived round per shot, a second 0.3 s later once upgraded.</summary>
public class Unit06 : UnitController
{
    private const float BulletLifetime = 0.4f;

    public override void Shoot()
    {
        if (!CanStartShot(skipWhileShooting: false))
        {
            return;
        }

        CountShot(usesAmmo: true);
        CreateBullet(BulletLifetime);
        if (status.IsUpgraded)
        {
            CreateBulletAfter(0.3f, BulletLifetime);
        }
    }
}
