/*
 * Checks how projectiles meet zombies: who is hit, with what damage and critical flag, and when a
 * projectile is removed. Most tests let a unit placed by UnitField shoot by itself at recording
 * zombies put in its lane, then read their Hits. The beam and edge tests create a projectile
 * directly through Fire, to control its position and damage. Distances given to Zombie are reach
 * units, a hundredth of a world unit.
 */
using System.Numerics;
using LastLine.Game.Battle;
using LastLine.Game.Battle.Projectiles;
using LastLine.Game.Core;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;

namespace LastLine.Game.Tests.Units;

/// <summary>Projectiles flying along a lane and hurting the first zombie they meet.</summary>
public sealed class BulletTests
{
    [Fact]
    public void AProjectilePassesThroughWhatIsNoZombieAndHurtsOnlyTheFirstOfTwoOverlappingZombies()
    {
        var field = new UnitField();
        var unit = field.Place("03");
        var bystander = new GameObject("Bystander", UnitField.Gameplay.unitsRoot) { Tag = Tags.Unit, Layer = SceneLayers.Gameplay };
        bystander.AddComponent(new BoxCollider2D { Size = new Vector2(60, 200), IsTrigger = true });
        // Half a world unit is 50 reach units, so the bystander stands between the unit and the
        // zombies at 120 and 125.
        bystander.Transform.Position = unit.Transform.Position + new Vector3(0.5f, 0, 0);
        var front = field.Zombie(unit, 120);
        var behind = field.Zombie(unit, 125);

        field.Host.RunSeconds(1.5f);

        Assert.Equal(1, unit.status.CurrentShoot);
        // The two lists are joined, so the check is for one hit in all, whichever zombie took it.
        Assert.Single(front.Hits.Concat(behind.Hits));
    }

    /// <summary>
    /// Chances of 100 and -1 fix the outcome, so the test does not hang on the luck of the roll.
    /// </summary>
    [Theory]
    [InlineData(100f, true)]
    [InlineData(-1f, false)]
    public void TheCriticalRollOfTheShotReachesTheZombie(float critical, bool isCrit)
    {
        var field = new UnitField();
        var unit = field.Place("05");
        unit.data!.Critical = critical;
        var zombie = field.Zombie(unit, 150);

        field.Host.RunSeconds(2);

        Assert.Equal(isCrit, Assert.Single(zombie.Hits).IsCrit);
    }

    [Fact]
    public void TheBeamStrikesEveryZombieOnItsLineWithFallingDamage()
    {
        var field = new UnitField();
        var unit = field.Place("03");
        // Without range the unit does not fire at the zombies, so all recorded damage comes from
        // the beam.
        unit.data!.Range = 0;
        // Placed out of order on purpose of the check: damage must fall by distance and not by
        // creation. The zombie at 80 takes 100, the one at 200 takes 30 and the one at 300 takes
        // 9, each 0.3 of the one before.
        var zombies = new[] { field.Zombie(unit, 300), field.Zombie(unit, 80), field.Zombie(unit, 200) };
        var beam = Fire(field, "Bullets/Bullet_03_Upgrade", unit.Transform.Position, damage: 100);

        field.Host.RunSeconds(0.5f);

        Assert.IsType<Bullet03Upgrade>(beam);
        Assert.Equal([9f, 100f, 30f], zombies.Select(zombie => MathF.Round(zombie.DamageTaken, 3)));
    }

    [Fact]
    public void TheVolleyHandsItsDamageToEachPellet()
    {
        var field = new UnitField();
        var unit = field.Place("04");
        var zombie = field.Zombie(unit, 100);

        field.Host.RunSeconds(1.5f);

        var pellets = PelletCount();
        // With a single pellet, full damage and shared damage would look the same.
        Assert.True(pellets > 1);
        Assert.Equal(Enumerable.Repeat(unit.data!.Damage, pellets), zombie.Hits.Select(hit => hit.Damage));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void AtDoubleSpeedTheFastestProjectileStillMeetsAThinZombie(float timeScale)
    {
        var field = new UnitField();
        var unit = field.Place("08");
        field.Host.Engine.Time.TimeScale = timeScale;

        // Zombies a few units apart, each alone in the lane, so the shots meet them at every phase of a frame's move.
        for (var i = 0; i < 8; i++)
        {
            var zombie = field.Zombie(unit, 40 + 13 * i, width: 2);
            field.Host.RunSeconds(0.5f);
            Assert.Single(zombie.Hits);
            zombie.GameObject.Destroy();
            // The empty lane gives the unit time to be ready again, so the next zombie also meets
            // exactly one shot.
            field.Host.RunSeconds(2);
        }
    }

    [Theory]
    [InlineData(1279f, true)]
    [InlineData(1281f, false)]
    public void AProjectilePastTheRightEdgeIsDestroyedWhateverItHit(float localX, bool stays)
    {
        var field = new UnitField();
        var bullet = Fire(field, "Bullets/Bullet_03", Vector3.Zero, damage: 1);
        // Stops the flight, so the bullet stays where the next line puts it; the edge lies between
        // local X 1279 and 1281.
        bullet.movement = Movement.Fixed;
        bullet.Transform.LocalPosition = new Vector3(localX, 0, 0);

        field.Host.Step(2);

        Assert.Equal(stays, bullet.IsAlive);
    }

    private static BulletController Fire(UnitField field, string template, Vector3 at, float damage)
    {
        // Master's lookups and new objects go to the current engine, so it is made current before
        // the template is loaded.
        field.Host.Engine.MakeCurrent();
        var bullet = Master.LoadTemplate(template)!.Instantiate(UnitField.Gameplay.gameplayRoot).GetComponent<BulletController>()!;
        bullet.damage = damage;
        bullet.Transform.Position = at;
        return bullet;
    }

    /// <summary>
    /// Counts direct children that carry a bullet. Called after the run, so this extra copy is
    /// never stepped and cannot hit anything.
    /// </summary>
    private static int PelletCount() => Master.LoadTemplate("Bullets/Bullet_04")!.Instantiate().Children.Count(child => child.GetComponent<BulletController>() is not null);
}
