/*
 * Pins down what zombies do in a running battle: walking, attacking, taking hits, freezing, dying,
 * escaping and showing themselves. Each test builds its own `ZombieField`, spawns zombies by kind,
 * advances the host by seconds or single steps, and then compares the controller's state with the
 * lane list, coins, sounds and quest progress. Much rests on timing, so the run lengths are chosen
 * to stop just before or just after a tick, a countdown or a thaw. Changing a duration in the
 * zombie code usually means working these sums out again.
 */
using LastLine.Game.Battle.Field;
using LastLine.Game.Battle.Zombies;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Platform.Physics;

namespace LastLine.Game.Tests.Zombies;

public sealed class ZombieBehaviourTests
{
    [Theory]
    [InlineData("01", 1f)]
    [InlineData("02", 1f)]
    [InlineData("04", 2f)]
    public void AZombieWalksLeftAtItsMoveSpeedTimesSixThousandthsOfAUnitPerScaledSecond(string enemyId, float timeScale)
    {
        var field = new ZombieField();
        var zombie = field.Spawn(enemyId, 900);
        var start = zombie.Transform.Position.X;
        field.Host.Engine.Time.TimeScale = timeScale;

        field.Host.RunSeconds(2);

        // The 2 is the seconds run by the host, which the time scale stretches into scaled
        // seconds. For "04" at scale 2 the zombie covers four scaled seconds of walking.
        var expected = zombie.data!.MoveSpeed * EnemyController.MoveSpeedScale * 2 * timeScale;
        Assert.Equal(expected, start - zombie.Transform.Position.X, 3);
        Assert.True(zombie.action.Walk);
    }

    [Fact]
    public void AUnitInReachStopsTheZombieAndItsWeaponTouchesTheUnitOnTheFirstTickThenEveryCountdown()
    {
        var field = new ZombieField();
        var unit = field.PlaceUnit(0);
        var zombie = field.Spawn("01", 90);
        // `Spawn` already steps the host once, so the clock is read after it and the hit times are
        // measured from here.
        var startedAt = field.Host.Engine.Time.Time;

        field.Host.RunSeconds(1);
        // Taken once the zombie has stopped to attack. Finding the same X three seconds later
        // shows that it doesn't creep forward between two attacks.
        var standing = zombie.Transform.Position.X;
        field.Host.RunSeconds(3);

        // AttackSpeed 40: a 3 s countdown. First attack on the first tick (0.2 s), weapon out 0.3 s later; the next when the countdown is spent.
        var hits = unit.WeaponHits.Select(h => h.Time - startedAt).ToList();
        Assert.Equal(2, hits.Count);
        Assert.Equal(0.5, hits[0], 1);
        Assert.Equal(3.5, hits[1], 1);
        Assert.All(unit.WeaponHits, h => Assert.Equal(zombie.data!.Damage, h.Damage));
        Assert.Equal(standing, zombie.Transform.Position.X);
        Assert.False(zombie.weapon!.ActiveSelf);
    }

    [Fact]
    public void AZombieKilledDuringItsWindUpNeverStrikes()
    {
        var field = new ZombieField();
        var unit = field.PlaceUnit(0);
        var zombie = field.Spawn("01", 90);
        field.Host.RunSeconds(0.25f);
        Assert.True(zombie.action.Attack);

        zombie.GetHit(zombie.status.CurrentHealth, false);
        field.Host.RunSeconds(1);

        Assert.True(zombie.action.Dead);
        Assert.Empty(unit.WeaponHits);
    }

    [Theory]
    [InlineData("01", false)]
    [InlineData("05", false)]
    [InlineData("06", false)]
    [InlineData("07", true)]
    public void WhatAZombieHurtsWithReachesItsOwnLaneAndNeverTheUnitsOfTheLanesBeside(string enemyId, bool killed)
    {
        var field = new ZombieField();
        var own = field.PlaceUnit(0);
        // `PlaceUnit` registers this unit and the next in lane 1 as well, and only their height
        // differs. The lane list therefore can't be what spares them: the weapon's collider itself
        // must not reach one lane spacing up or down.
        var below = field.PlaceUnit(0, -BattleLayout.MinLaneSpacing);
        var above = field.PlaceUnit(0, BattleLayout.MinLaneSpacing);
        var zombie = field.Spawn(enemyId, 80);
        // Kind "07" hurts with the explosion of its corpse, so it has to be killed before there is
        // anything to measure.
        if (killed)
        {
            zombie.GetHit(zombie.status.CurrentHealth, false);
        }

        field.Host.RunSeconds(3);

        Assert.NotEmpty(own.WeaponHits);
        Assert.Empty(below.WeaponHits);
        Assert.Empty(above.WeaponHits);
    }

    [Theory]
    [InlineData(60, 40)]
    [InlineData(300, 40)]
    [InlineData(-200, 200)]
    public void AZombieIgnoresAUnitBehindItOrOutOfReachAndWalksOn(float unitX, float zombieX)
    {
        var field = new ZombieField();
        var unit = field.PlaceUnit(unitX);
        var zombie = field.Spawn("01", zombieX);
        var start = zombie.Transform.Position.X;

        field.Host.RunSeconds(0.5f);

        Assert.False(zombie.status.IsCanAttack);
        Assert.True(zombie.Transform.Position.X < start);
        Assert.Empty(unit.WeaponHits);
    }

    [Theory]
    [InlineData(40, 3f)]
    [InlineData(69, 0.1f)]
    [InlineData(70, 0.2f)]
    [InlineData(95, 0.2f)]
    public void TheAttackCountdownIsSevenLessATenthOfAttackSpeedAndNeverBelowATick(float attackSpeed, float expected)
    {
        // Seven less a tenth of the speed: 40 gives 7 - 4 = 3 and 69 gives 0.1, which is kept.
        // Speed 70 gives 0 and 95 gives -2.5, and both become 0.2.
        var zombie = new ZombieField().Spawn("01", 900);
        zombie.data!.AttackSpeed = attackSpeed;

        zombie.SetTimeToAttack();

        Assert.Equal(expected, zombie.timeToAttack, 4);
    }

    [Theory]
    [InlineData(false, 10f, false)]
    [InlineData(true, 20f, true)]
    public void ACriticalHitDoublesTheDamageAndShowsTheMarker(bool isCrit, float expectedLoss, bool expectMarker)
    {
        var field = new ZombieField();
        var zombie = field.Spawn("01", 900);
        var health = zombie.status.CurrentHealth;

        zombie.GetHit(10, isCrit);

        // Health falls inside `GetHit` itself, so no step is needed before this check. The marker,
        // too, is a child of the zombie at once, and must be gone a second later.
        Assert.Equal(health - expectedLoss, zombie.status.CurrentHealth);
        Assert.Equal(expectMarker, Master.GetChildByName(zombie.GameObject, EnemyController.CriticalTemplate) is not null);

        field.Host.RunSeconds(1);
        Assert.Null(Master.GetChildByName(zombie.GameObject, EnemyController.CriticalTemplate));
    }

    [Fact]
    public void AFatalHitKillsOnTheNextHealthTickCountingTheKillAtOnceAndTheBodyGoesAfterItsFallAndFade()
    {
        var field = new ZombieField();
        var zombie = field.Spawn("02", 900);
        zombie.data!.CoinDrop = "2";
        var quest = Master.QuestData!.GetCurrentProgressValue(EnemyController.KilledQuestID);

        zombie.GetHit(zombie.status.CurrentHealth, false);
        // No frame has run since the hit: the health is spent, but the zombie still acts and holds
        // its place in the lane until the health tick notices.
        Assert.False(zombie.stopAllAction);
        Assert.Contains(zombie.GameObject, Master.Lane!.listLanes[ZombieField.Lane]);

        // One health tick of 0.2 s and a little more, so that the tick has surely run.
        field.Host.RunSeconds(0.2f + 0.02f);

        Assert.True(zombie.action.Dead);
        Assert.DoesNotContain(zombie.GameObject, Master.Lane!.listLanes[ZombieField.Lane]);
        Assert.Null(zombie.GetComponent<BoxCollider2D>());
        Assert.Equal(quest + 1, Master.QuestData!.GetCurrentProgressValue(EnemyController.KilledQuestID));
        Assert.Equal(2, field.Coins().Count);
        Assert.Contains(field.Host.Audio.Voices, v => v.Clip.Name.StartsWith("snd_zombieDead", StringComparison.Ordinal));
        Assert.False(zombie.general!.ActiveSelf);

        // Brings the time since the hit to about 1.42 s, when the body must still be there. The
        // next half second takes it to 1.92 s, when it must be gone.
        field.Host.RunSeconds(1.2f);
        Assert.True(zombie.IsAlive, "the body is still falling and fading");
        field.Host.RunSeconds(0.5f);
        Assert.False(zombie.IsAlive);
    }

    [Theory]
    [InlineData("0", new[] { 0 })]
    [InlineData("3", new[] { 3 })]
    [InlineData("2,5", new[] { 2, 5 })]
    [InlineData("1,x", new[] { 0, 1 })]
    public void AKilledZombieDropsOneOfItsCoinCountsWithEqualChance(string coinDrop, int[] possible)
    {
        var seen = new HashSet<int>();
        // Each seed gets a fresh field, so coins never add up between rounds. Every possible count
        // must turn up within the twelve seeds, so a change in how many random numbers are drawn
        // earlier can upset this test without the drop rule being wrong.
        for (var seed = 1; seed <= 12; seed++)
        {
            var field = new ZombieField(seed);
            var zombie = field.Spawn("01", 900);
            zombie.data!.CoinDrop = coinDrop;

            zombie.DropGoldController();
            field.Host.Step();

            seen.Add(field.Coins().Count);
        }

        Assert.Equal(possible.Order(), seen.Order());
    }

    [Fact]
    public void AFrozenZombieStandsStillWithItsCountdownHeldUnderTheIceYetStillDies()
    {
        var field = new ZombieField();
        var unit = field.PlaceUnit(0);
        var zombie = field.Spawn("01", 90);
        // By 0.6 s the first blow has landed, at about 0.5 s, and the countdown to the next one is
        // running, which gives the freeze something to hold.
        field.Host.RunSeconds(0.6f);
        var countdown = zombie.timeToAttack;
        var where = zombie.Transform.Position.X;

        // Sent by name, so renaming `GetFreeze` would break this path without a compile error.
        zombie.GameObject.SendMessage("GetFreeze", 3f);
        field.Host.RunSeconds(0.5f);

        Assert.True(zombie.status.IsFreezing);
        Assert.True(zombie.freezeEffect!.GameObject.ActiveSelf);
        Assert.Equal(1f, zombie.freezeEffect.FillAmount);
        Assert.True(field.Host.Audio.IsAudible("snd_freeze"));

        // Frozen for 2.8 of its 3 seconds at this point. The further 0.3 s passes the thaw, after
        // which the countdown must be falling again.
        field.Host.RunSeconds(2.3f);
        Assert.Equal(countdown, zombie.timeToAttack);
        Assert.Equal(where, zombie.Transform.Position.X);
        Assert.Single(unit.WeaponHits);

        field.Host.RunSeconds(0.3f);
        Assert.False(zombie.status.IsFreezing);
        Assert.False(zombie.freezeEffect.GameObject.ActiveSelf);
        Assert.True(zombie.timeToAttack < countdown);

        // Frozen anew and hit for more than its health, to show that the ice holds up the attack
        // but not the death.
        zombie.GetFreeze(3);
        zombie.GetHit(zombie.status.CurrentHealth + 1, false);
        field.Host.RunSeconds(0.1f);
        Assert.True(zombie.stopAllAction);
        Assert.True(zombie.action.Dead);
    }

    [Fact]
    public void ASecondFreezeDoesNotOutlastTheFirstThaw()
    {
        var field = new ZombieField();
        var zombie = field.Spawn("01", 900);

        zombie.GetFreeze(1);
        field.Host.RunSeconds(0.5f);
        zombie.GetFreeze(3);
        // Now 1.1 s after the first freeze, just past its one second. Had the second freeze
        // counted in full, the ice would have lasted until 3.5 s.
        field.Host.RunSeconds(0.6f);

        Assert.False(zombie.status.IsFreezing);
    }

    [Fact]
    public void TheIceArmouredZombieShrugsOffAFreezeShowingItsBadgeForTwoSeconds()
    {
        var field = new ZombieField();
        var zombie = (Enemy03)field.Spawn("03", 900);
        var start = zombie.Transform.Position.X;

        zombie.GameObject.SendMessage("GetFreeze", 5f);
        // Stops just short of the badge's two seconds, and the 0.2 s below carries it past them.
        field.Host.RunSeconds(1.9f);

        Assert.False(zombie.status.IsFreezing);
        Assert.False(zombie.freezeEffect!.GameObject.ActiveSelf);
        Assert.True(zombie.canNotEffectSkill2!.ActiveSelf);
        Assert.True(zombie.Transform.Position.X < start);
        Assert.False(field.Host.Audio.IsAudible("snd_freeze"));

        field.Host.RunSeconds(0.2f);
        Assert.False(zombie.canNotEffectSkill2.ActiveSelf);
    }

    [Fact]
    public void AZombieTouchingTheLeftMarkerEscapesOnceWithoutCoinsAndIsGoneThatFrame()
    {
        var field = new ZombieField();
        var marker = ZombieField.Gameplay.outOfScreenPos[0]!;
        // Starts 60 units right of the marker, near enough to walk into it within the run. Coins
        // are set to 3 so that an empty field means the escape pays nothing, not that the zombie
        // had nothing to drop.
        var zombie = field.Spawn("02", ZombieField.LayoutX(marker) + 60);
        zombie.data!.CoinDrop = "3";
        var quest = Master.QuestData!.GetCurrentProgressValue(EnemyController.KilledQuestID);

        field.Host.RunSeconds(1.5f);

        Assert.Equal(1, ZombieField.Gameplay.zombiesEscaped);
        Assert.False(zombie.IsAlive);
        Assert.Empty(field.Coins());
        Assert.DoesNotContain(zombie.GameObject, Master.Lane!.listLanes[ZombieField.Lane]);
        Assert.Equal(quest, Master.QuestData!.GetCurrentProgressValue(EnemyController.KilledQuestID));
    }

    [Fact]
    public void AKindIsMetOnlyByAZombieThatLivesTwoAndAHalfSeconds()
    {
        var field = new ZombieField();
        var first = field.Spawn("04", 900);
        field.Host.RunSeconds(1);
        first.GameObject.Destroy();
        // Three seconds after the first spawn, longer than the 2.5 s needed. The kind still being
        // locked shows that the wait ended with the destroyed zombie.
        field.Host.RunSeconds(2);
        Assert.False(Master.EnemyData!.IsEnemyUnlock("04"));

        field.Spawn("04", 900);
        // The second zombie must serve the whole wait itself: still locked at 2.4 s, unlocked by
        // 2.6 s.
        field.Host.RunSeconds(2.4f);
        Assert.False(Master.EnemyData!.IsEnemyUnlock("04"));
        field.Host.RunSeconds(0.2f);
        Assert.True(Master.EnemyData!.IsEnemyUnlock("04"));
    }

    [Fact]
    public void TheHealthBarShowsOnceHurtAndSlidesDownToTheHealthLeft()
    {
        var field = new ZombieField();
        var zombie = field.Spawn("04", 900);
        field.Host.RunSeconds(0.3f);
        Assert.False(zombie.healthBar!.GameObject.ActiveSelf);

        zombie.GetHit(zombie.data!.Health / 2, false);
        field.Host.RunSeconds(0.05f);
        Assert.True(zombie.healthBar.GameObject.ActiveSelf);
        // Half the health is gone, yet after 0.05 s the bar is still on its way from 1 to 0.5. A
        // bar that jumped straight to its value would fail here.
        Assert.InRange(zombie.healthBar.Value, 0.51f, 0.99f);

        field.Host.RunSeconds(0.5f);
        Assert.Equal(0.5f, zombie.healthBar.Value, 3);
    }

    [Fact]
    public void AZombieShowsItsKindsFrameOfTheCurrentActionAtADrawingOrderByItsHeight()
    {
        var field = new ZombieField();
        var upper = field.Spawn("02", 900);

        var renderer = Master.GetChildByName(upper.GameObject, "Sprite")!.GetComponent<LastLine.Platform.Rendering.SpriteRenderer>()!;
        Assert.StartsWith("Textures/Characters/Enemies/Enemy_02/Walk/", renderer.Sprite!.Texture.Path, StringComparison.Ordinal);
        // The order falls as the zombie stands higher, within a band that leaves room for a spread
        // among zombies at one height. At a local height of 200 it runs from -1199 to -1081.
        Assert.InRange(renderer.SortingOrder, -1000 - (int)upper.Transform.LocalPosition.Y + 1, -1000 - (int)upper.Transform.LocalPosition.Y + 119);
    }
}
