namespace LastLine.Game.Battle.Units;

/// <summary>The sniper: one round that flies until it hits; once upgraded, a beam that lives a quarter second.</summary>
public class Unit03 : UnitController
{
    private const float BeamLifetime = 0.25f;

    public override void Shoot()
    {
        if (!CanStartShot(skipWhileShooting: true))
        {
            return;
        }

        CountShot(usesAmmo: true);
        PlayShotAnimation(1);
        CreateBullet(status.IsUpgraded ? BeamLifetime : -1);
    }
}
