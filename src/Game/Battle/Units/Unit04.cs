namespace LastLine.Game.Battle.Units;

/// <summary>The cowboy: a shotgun volley whose pellets scatter and fade after 4 s.</summary>
public class Unit04 : UnitController
{
    public override void Shoot()
    {
        if (!CanStartShot(skipWhileShooting: true))
        {
            return;
        }

        CountShot(usesAmmo: true);
        PlayShotAnimation(1);
        CreateBullet(4);
    }
}
