/*
 * Runs the rock-throwing zombie in a `ZombieField` and watches its attack from outside, frame by
 * frame. One test follows a full throw at a standing unit, from the distance the thrower keeps to
 * the rock's return to the hand. The other takes the target away during the wind-up and checks
 * that the attack is dropped and can start again on a new unit.
 */
using LastLine.Game.Battle.Zombies;
using LastLine.Platform.Rendering;

namespace LastLine.Game.Tests.Zombies;

public sealed class RockThrowerTests
{
    [Fact]
    public void TheThrowerStopsTwiceAWalkersReachAwayAndItsRockCrossesTheGapOncePerAttack()
    {
        var field = new ZombieField();
        var unit = field.PlaceUnit(0);
        var thrower = (Enemy05)field.Spawn("05", 300);
        var rockFlew = false;

        for (var frame = 0; frame < 7 * 60; frame++)
        {
            field.Host.Step();
            // Sampled on each frame and latched, because the rock is back and inactive by the time
            // the asserts run. It must be active and over 100 layout units left of the thrower, so
            // a rock still in the hand doesn't count.
            rockFlew |= thrower.weaponCollider!.ActiveSelf && ZombieField.LayoutX(thrower.weaponCollider) < ZombieField.LayoutX(thrower.GameObject) - 100;
        }

        // Further away than any blow reaches (a walker's weapon ends about 105 in front of it): only the rock can hit.
        Assert.InRange(ZombieField.LayoutX(thrower.GameObject), 150, 216);
        Assert.True(rockFlew);
        var hit = Assert.Single(unit.WeaponHits);
        Assert.Equal((Enemy05.WeaponColliderName, thrower.data!.Damage), (hit.Weapon, hit.Damage));
        Assert.Contains(field.Host.Audio.Voices, v => v.Clip.Name == "snd_enemy05_attack" && Math.Abs(v.StartVolume - 0.2f) < 1e-4);
        Assert.EndsWith("Rocks/5", thrower.weapon!.GetComponent<SpriteRenderer>()!.Sprite!.Texture.Path, StringComparison.Ordinal);

        // After the throw the rock is back in the hand, hidden, and the thrower waits for its countdown.
        Assert.False(thrower.weaponCollider!.ActiveSelf);
        Assert.False(thrower.weapon.ActiveSelf);
        Assert.Equal(thrower.firstPosWeaponCollider, thrower.weaponCollider.Transform.LocalPosition);
        Assert.False(thrower.status.IsAttacking);
    }

    [Fact]
    public void AThrowerWhoseTargetDiesDuringTheWindUpThrowsNothingWalksOnAndThrowsAtTheNextUnit()
    {
        var field = new ZombieField();
        var first = field.PlaceUnit(0);
        var thrower = (Enemy05)field.Spawn("05", 180);
        field.Host.RunSeconds(0.25f);
        Assert.True(thrower.status.IsAttacking);

        first.GameObject.Destroy();
        var rockOut = false;
        for (var frame = 0; frame < 60; frame++)
        {
            field.Host.Step();
            rockOut |= thrower.weaponCollider!.ActiveSelf;
        }

        Assert.False(rockOut);
        Assert.False(thrower.status.IsAttacking);
        Assert.True(thrower.action.Walk);

        // The thrower has walked on meanwhile, so the new unit is placed relative to where it
        // stands now, 190 units ahead.
        var next = field.PlaceUnit(ZombieField.LayoutX(thrower.GameObject) - 190);
        field.Host.RunSeconds(6);

        Assert.Contains(next.WeaponHits, h => h.Weapon == Enemy05.WeaponColliderName);
    }
}
