/*
 * Checks what zombie weapons do to a placed unit: lost health, freezing, and death with its
 * clean-up. UnitField supplies the unit and lays a weapon over it with StrikeWith; contact is
 * noticed in the physics steps that follow, so the tests step the host before reading the status.
 * Other tests call GetFreeze or set the health directly, to reach a state at an exact moment.
 */
using LastLine.Game.Battle.Field;
using LastLine.Game.Battle.Units;
using LastLine.Game.Core;
using LastLine.Platform.Rendering;

namespace LastLine.Game.Tests.Units;

/// <summary>Zombie weapons hurting and freezing a unit, and its death.</summary>
public sealed class UnitDamageTests
{
    /// <summary>
    /// StrikeWith gives both weapons the same tag and damage, so the name alone makes the
    /// difference between them.
    /// </summary>
    [Theory]
    [InlineData("WeaponEnemy", false)]
    [InlineData("WeaponEnemyFreeze", true)]
    public void AWeaponTakesItsZombiesDamageAndOnlyTheFreezingOneFreezesForTwoSeconds(string weapon, bool freezes)
    {
        var field = new UnitField();
        var unit = field.Place("03");
        var health = unit.status.CurrentHealth;

        field.StrikeWith(unit, weapon, damage: 7);
        field.Host.Step(2);

        Assert.Equal(health - 7, unit.status.CurrentHealth);
        Assert.Equal(freezes, unit.status.IsFreezing);
        Assert.Equal(freezes, unit.freezeEffect!.GameObject.ActiveSelf);

        // The test leaves the weapon lying over the unit, so a freeze renewed by lasting contact
        // would still be on here.
        field.Host.RunSeconds(2.1f);
        Assert.False(unit.status.IsFreezing);
        Assert.False(unit.freezeEffect.GameObject.ActiveSelf);
    }

    [Fact]
    public void AFrozenUnitHoldsItsFireAndItsCountdownUntilItThaws()
    {
        var field = new UnitField();
        var unit = field.Place("03");
        field.Zombie(unit, 100);
        field.Host.RunSeconds(0.3f);
        Assert.Equal(1, unit.status.CurrentShoot);

        unit.GetFreeze(10);
        field.Host.RunSeconds(9.5f);
        Assert.Equal(1, unit.status.CurrentShoot);

        // The countdown had 3.9 s left when the freeze came.
        field.Host.RunSeconds(0.5f + 3.7f);
        // At 3.7 s after the thaw the 3.9 are not yet over; the next 0.4 s bring it to 4.1, past
        // the second shot. A countdown running on through the freeze would have fired earlier.
        Assert.Equal(1, unit.status.CurrentShoot);
        field.Host.RunSeconds(0.4f);
        Assert.Equal(2, unit.status.CurrentShoot);
    }

    [Fact]
    public void AFreezeLandingAsTheShotAnimationEndsStillLetsTheUnitShootAgainAfterwards()
    {
        var field = new UnitField();
        var unit = field.Place("03");
        // A high attack speed leaves room for several shots in the short run below.
        unit.data!.AttackSpeed = 60;
        field.Zombie(unit, 100);
        var animator = unit.GetComponent<Platform.Animation.Animator>()!;
        // Steps to the narrow moment when the animation has run past its end but the shoot action
        // is still set. A freeze arriving here could leave the action set for good. The limit of
        // 600 frames turns an endless wait into a failure.
        for (var frame = 0; !(unit.action.Shoot && animator.GetCurrentNormalizedTime() > 1); frame++)
        {
            Assert.True(frame < 600, "The shot animation never ended.");
            field.Host.Step();
        }

        unit.GetFreeze(1);
        field.Host.RunSeconds(3);

        Assert.True(unit.status.CurrentShoot > 1, "The unit stayed in its shot after the freeze.");
    }

    [Fact]
    public void AnObjectThatIsNoWeaponHurtsNothing()
    {
        var field = new UnitField();
        var unit = field.Place("03");
        var health = unit.status.CurrentHealth;

        // The tag is changed before any step runs, so the object never touches the unit as a
        // weapon. Its name still says weapon, which shows that the tag decides.
        field.StrikeWith(unit, "WeaponEnemy", damage: 7).Tag = "Enemy";
        field.Host.Step(2);

        Assert.Equal(health, unit.status.CurrentHealth);
    }

    [Fact]
    public void AtNoHealthTheUnitDiesOnceCountsAgainstThePlayerAndIsGoneAfterItsFade()
    {
        var field = new UnitField();
        var unit = field.Place("01", lane: 2);
        // Set directly, without a hit, so the unit has to notice its empty health in its own
        // update.
        unit.status.CurrentHealth = 0;

        field.Host.Step(2);
        // A hit on the dying unit must not start a second death; the count and the single sound
        // below would show it.
        unit.GetHit(50);
        field.Host.Step(2);

        Assert.True(unit.action.Dead);
        Assert.Equal(1, UnitField.Gameplay.unitsDead);
        Assert.DoesNotContain(unit.GameObject, Master.Lane!.listLanes[2]);
        Assert.False(unit.general!.ActiveSelf);
        Assert.Single(field.Host.Audio.Voices, voice => voice.Clip.Name == "snd_unitDead");

        // The fall lasts 0.5 s, the fade 1 s.
        field.Host.RunSeconds(1.3f);
        Assert.True(unit.IsAlive);
        field.Host.RunSeconds(0.4f);
        Assert.False(unit.IsAlive);
    }

    [Fact]
    public void ADraggedUnitIsDrawnOverEverythingAndAPlacedOneByItsHeight()
    {
        var field = new UnitField();
        var dragged = field.Drag("02");
        var placed = field.Place("02", lane: 3);
        field.Host.Step();

        Assert.Equal(1000, Sprite(dragged).SortingOrder);
        // Height is subtracted: local Y 50 gives -1050 and -120 gives -880, so a unit lower on the
        // field is drawn in front, and both stay far below the 1000 of a dragged one.
        Assert.Equal(-1000 - (int)placed.Transform.LocalPosition.Y, Sprite(placed).SortingOrder);
    }

    private static SpriteRenderer Sprite(UnitController unit) =>
        Master.GetChildByName(unit.GameObject, "Sprite")!.GetComponent<SpriteRenderer>()!;
}
