
/*
 * Checks when a placed unit fires, at whom, and what happens when its magazine runs out. Tests
 * drive a UnitField by host time and read status.CurrentShoot, the running count of shots, along
 * with the reload alert. A unit acts on ticks 0.2 s apart, and the wait between shots is 7 - 0.1 x
 * AttackSpeed seconds, so tests that need rapid fire raise AttackSpeed to 70.
 */
namespace LastLine.Game.Tests.Units;

/// <summary>Targeting, cadence and ammunition of a placed unit.</summary>
public sealed class UnitShootingTests
{
    [Fact]
    public void AZombieInReachIsShotOnTheFirstTickAndTheProjectileHurtsItOnce()
    {
        var field = new UnitField();
        var unit = field.Place("03");
        var zombie = field.Zombie(unit, unit.data!.Range - 20);

        // Twelve frames at sixty a second make the 0.2 s of the first tick; the thirteenth steps
        // just past it.
        field.Host.Step(13);
        Assert.Equal(1, unit.status.CurrentShoot);

        // Two seconds let the projectile land but end before this kind's next shot at 4.2 s, so a
        // second hit could only come from the same projectile.
        field.Host.RunSeconds(2);
        Assert.Equal(unit.data.Damage, Assert.Single(zombie.Hits).Damage);
    }

    [Theory]
    [InlineData(-5f)]
    [InlineData(-60f)]
    [InlineData(1000f)]
    public void AZombieBehindTheUnitOrOutOfReachIsNeverFiredAt(float reach)
    {
        var field = new UnitField();
        var unit = field.Place("01");
        field.Zombie(unit, reach);

        field.Host.RunSeconds(5);

        Assert.Equal(0, unit.status.CurrentShoot);
    }

    [Fact]
    public void ShotsFollowTheCountdownButANewTargetAfterAGapIsShotAtOnce()
    {
        var field = new UnitField();
        var unit = field.Place("03");
        var first = field.Zombie(unit, 100);

        // 7 - 0.1 x 30 = 4 s between shots: the opening shot at 0.2 s, the next at 4.2 s.
        field.Host.RunSeconds(4.1f);
        Assert.Equal(1, unit.status.CurrentShoot);
        field.Host.RunSeconds(0.2f);
        Assert.Equal(2, unit.status.CurrentShoot);

        first.GameObject.Destroy();
        field.Host.RunSeconds(0.5f);
        field.Zombie(unit, 150);
        // The new zombie appears at about 4.8 s and 0.25 s covers one tick. Had the old countdown
        // still applied, the third shot would have waited until 8.2 s.
        field.Host.RunSeconds(0.25f);
        Assert.Equal(3, unit.status.CurrentShoot);
    }

    [Fact]
    public void AnEmptyUnitWaitsForATapWithOneAlertSoundAndShootsAgainAfterTheReload()
    {
        var field = new UnitField();
        var unit = field.Place("03");
        // A speed of 70 brings the countdown to 7 - 7 = 0 s, so the five rounds are spent long
        // before the ten seconds are over.
        unit.data!.AttackSpeed = 70;
        unit.data.NumberOfAmmoToReload = unit.status.CurrentAmmo = 5;
        field.Zombie(unit, 100);

        field.Host.RunSeconds(10);

        Assert.Equal(5, unit.status.CurrentShoot);
        Assert.True(unit.bars.reloadAlert!.ActiveSelf);
        Assert.Single(field.Host.Audio.Voices, voice => voice.Clip.Name == "snd_unitNeedReload");

        field.Host.Press(UnitField.BodyOf(unit));
        field.Host.Release();
        field.Host.RunSeconds(1.5f);

        Assert.False(unit.bars.reloadAlert.ActiveSelf);
        Assert.True(unit.status.CurrentShoot > 5);
        field.Host.RunSeconds(10);
        // Ten shots are exactly two magazines of five: one tap buys one reload, after which the
        // unit stops and sounds its alert a second time.
        Assert.Equal(10, unit.status.CurrentShoot);
        Assert.Equal(2, field.Host.Audio.Voices.Count(voice => voice.Clip.Name == "snd_unitNeedReload"));
    }

    [Theory]
    [InlineData("02", 5)]
    [InlineData("03", -1)]
    public void AFreeFiringKindOrUnlimitedAmmunitionNeverNeedsAReload(string kind, int magazine)
    {
        var field = new UnitField();
        var unit = field.Place(kind);
        unit.data!.AttackSpeed = 70;
        unit.data.NumberOfAmmoToReload = unit.status.CurrentAmmo = magazine;
        field.Zombie(unit, unit.data.Range / 2);

        for (var second = 0; second < 10; second++)
        {
            // Looks once a second, since a single look at the end would miss an alert that had
            // come and gone.
            field.Host.RunSeconds(1);
            Assert.False(unit.bars.reloadAlert!.ActiveSelf);
        }

        // More than six shots exceed the magazine of five given to kind 02, which shows that it
        // fires on past an emptied count.
        Assert.True(unit.status.CurrentShoot > 6, $"{unit.status.CurrentShoot} shots");
    }
}
