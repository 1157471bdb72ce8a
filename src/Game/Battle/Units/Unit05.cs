namespace LastLine.Game.Battle.Units;

/// <summary>The grenadier: the grenade leaves before the counters and the animation change.</summary>
public class Unit05 : UnitController
{
    public override void Shoot()
    {
        if (!CanStartShot(skipWhileShooting: true))
        {
            return;
        }

        CreateBullet(-1);
        CountShot(usesAmmo: true);
        PlayShotAnimation(0.5f);
    }
}
