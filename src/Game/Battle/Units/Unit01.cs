namespace LastLine.Game.Battle.Units;

/// <summary>The rifleman: two shots per burst, 0.3 s apart, each carrying half the damage; a unit killed mid-burst fires no more.</summary>
public class Unit01 : UnitController
{
    private const float NormalShotSpeed = 0.28f;
    private const float UpgradedShotSpeed = 0.22f;

    public override void OnStart() => data!.Damage /= 2;

    public override void Shoot()
    {
        if (!CanStartShot(skipWhileShooting: true))
        {
            return;
        }

        CountShot(usesAmmo: true);
        PlayShotAnimation(status.IsUpgraded ? UpgradedShotSpeed : NormalShotSpeed);
        CreateBulletAfter(0.15f, 3);
        CreateBulletAfter(0.45f, 3);
    }
}
