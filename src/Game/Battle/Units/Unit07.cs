namespace LastLine.Game.Battle.Units;

/// <summary>The heavy: the bazooka shell leaves 0.1 s into the shot and flies until it hits.</summary>
public class Unit07 : UnitController
{
    public override void Shoot()
    {
        if (!CanStartShot(skipWhileShooting: true))
        {
            return;
        }

        CountShot(usesAmmo: true);
        PlayShotAnimation(0.6f);
        CreateBulletAfter(0.1f, -1);
    }
}
