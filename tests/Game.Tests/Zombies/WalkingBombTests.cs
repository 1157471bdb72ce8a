/*
 * Covers the zombie of kind "06", whose first attack is its own explosion. The tests differ in
 * what happens before the burst: it reaches a unit, is shot while walking, is shot with the fuse
 * burning, or loses its target with the fuse burning. Each reads the result from the unit's
 * recorded hits, the bomb's state, the coins on the field and the explosion sound.
 */
using LastLine.Game.Battle.Field;
using LastLine.Game.Battle.Zombies;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Platform.Rendering;

namespace LastLine.Game.Tests.Zombies;

public sealed class WalkingBombTests
{
    [Fact]
    public void ABombThatReachesAUnitExplodesOnItsFirstAttackHurtingOnceAndDiesCountedAsKilled()
    {
        var field = new ZombieField();
        var unit = field.PlaceUnit(0);
        var bomb = field.Spawn("06", 150);
        bomb.data!.CoinDrop = "2";
        // Read before the burst, since only the difference of one is asserted and the stored
        // progress need not start at zero.
        var quest = Master.QuestData!.GetCurrentProgressValue(EnemyController.KilledQuestID);

        field.Host.RunSeconds(3);

        var hit = Assert.Single(unit.WeaponHits);
        Assert.Equal(bomb.data.Damage, hit.Damage);
        Assert.True(bomb.action.Dead);
        Assert.DoesNotContain(bomb.GameObject, Master.Lane!.listLanes[ZombieField.Lane]);
        Assert.Equal(2, field.Coins().Count);
        Assert.Equal(quest + 1, Master.QuestData!.GetCurrentProgressValue(EnemyController.KilledQuestID));
        Assert.Contains(field.Host.Audio.Voices, v => v.Clip.Name == "snd_explosion");
        Assert.StartsWith(EnemyController.ExplosionFolder, bomb.weapon!.GetComponent<SpriteRenderer>()!.Sprite!.Texture.Path, StringComparison.Ordinal);

        field.Host.RunSeconds(2);
        Assert.False(bomb.IsAlive);
    }

    [Fact]
    public void ABombShotDownBeforeItReachesAUnitDiesWithoutItsBlastAndStillDropsItsCoins()
    {
        var field = new ZombieField();
        var bomb = field.Spawn("06", 600);
        bomb.data!.CoinDrop = "1";
        field.Host.RunSeconds(1);
        var blastOut = false;

        bomb.GetHit(bomb.status.CurrentHealth, false);
        for (var frame = 0; frame < 3 * 60; frame++)
        {
            field.Host.Step();
            // Checked after each step, because a blast could show and be gone again before the
            // loop ends.
            blastOut |= bomb.weapon!.ActiveSelf;
        }

        Assert.False(blastOut);
        Assert.False(bomb.IsAlive);
        Assert.Single(field.Coins());
        Assert.DoesNotContain(field.Host.Audio.Voices, v => v.Clip.Name == "snd_explosion");
    }

    [Fact]
    public void ABombShotDownWhileItsFuseBurnsNeverExplodes()
    {
        var field = new ZombieField();
        var unit = field.PlaceUnit(0);
        var bomb = field.Spawn("06", 60);
        // At 0.3 s the attack has begun but the burst has not come, so the fatal hit falls inside
        // the fuse.
        field.Host.RunSeconds(0.3f);
        Assert.True(bomb.action.Attack);

        bomb.GetHit(bomb.status.CurrentHealth, false);
        field.Host.RunSeconds(3);

        Assert.Empty(unit.WeaponHits);
        Assert.DoesNotContain(field.Host.Audio.Voices, v => v.Clip.Name == "snd_explosion");
    }

    /// <summary>Its fuse's end still comes after the walk that took the place of the fuse, so the bomb bursts where it walked to.</summary>
    [Fact]
    public void ABombWhoseTargetGoesWhileItsFuseBurnsStillBurstsOnceItHasWalkedOn()
    {
        var field = new ZombieField();
        var unit = field.PlaceUnit(0);
        var bomb = field.Spawn("06", 60);
        field.Host.RunSeconds(0.3f);
        Assert.True(bomb.action.Attack);

        // The unit leaves the lane list before it is destroyed, so the lane no longer holds it as
        // a target and the bomb walks on.
        Master.Lane!.RemoveCharacterAtLane(ZombieField.Lane, unit.GameObject);
        unit.GameObject.Destroy();
        field.Host.RunSeconds(3);

        Assert.True(bomb.action.Dead);
        Assert.Contains(field.Host.Audio.Voices, v => v.Clip.Name == "snd_explosion");
    }
}
