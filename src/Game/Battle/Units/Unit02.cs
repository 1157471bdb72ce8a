namespace LastLine.Game.Battle.Units;

/// <summary>The firefighter: a short-lived flame that costs no ammunition, so it never needs a reload.</summary>
public class Unit02 : UnitController
{
    public override void Shoot()
    {
        if (!CanStartShot(skipWhileShooting: true))
        {
            return;
        }

        CountShot(usesAmmo: false);
        PlayShotAnimation(0.5f);
        CreateBullet(0.5f);
    }
}
