/*
 * Kills one Enemy07 between two units and follows it frame by frame from death to removal. Coins,
 * lane entry and health bar must be settled right after death, while the burst waits for the fall
 * and a countdown sound. The times of that sound and of the burst are recorded as they first occur
 * and compared afterwards.
 */
using LastLine.Game.Battle.Field;
using LastLine.Game.Battle.Zombies;
using LastLine.Game.Core;

namespace LastLine.Game.Tests.Zombies;

public sealed class BurstingCorpseTests
{
    [Fact]
    public void ACorpseLeavesItsCoinsAndLaneAtDeathThenBurstsPointEightSecondsAfterItsFallHurtingTheUnitBeside()
    {
        var field = new ZombieField();
        var corpse = (Enemy07)field.Spawn("07", 600);
        corpse.data!.CoinDrop = "3";
        // The units stand 80 and 300 from the corpse's spawn point, one inside the burst and one
        // beyond it.
        var beside = field.PlaceUnit(520);
        var farther = field.PlaceUnit(300);
        field.Host.RunSeconds(0.5f);

        corpse.GetHit(corpse.status.CurrentHealth, false);
        field.Host.RunSeconds(0.05f);
        var diedAt = field.Host.Engine.Time.Time;

        Assert.True(corpse.action.Dead);
        Assert.Equal(3, field.Coins().Count);
        Assert.DoesNotContain(corpse.GameObject, Master.Lane!.listLanes[ZombieField.Lane]);
        Assert.False(corpse.healthBar!.GameObject.ActiveSelf);

        double? countdownAt = null, burstAt = null;
        // The three-second limit ends the loop if no burst comes; reading burstAt then throws and
        // fails the test.
        while (burstAt is null && field.Host.Engine.Time.Time - diedAt < 3)
        {
            field.Host.Step();
            var now = field.Host.Engine.Time.Time;
            // Only the first sighting is kept, since ??= stops evaluating once a time is stored.
            countdownAt ??= field.Host.Audio.Voices.Any(v => v.Clip.Name == "snd_countdownBomb") ? now : null;
            burstAt ??= corpse.explosion!.ActiveSelf ? now : null;
        }

        // The fall is six frames at twelve a second; the burst comes 0.8 s after its countdown tick.
        Assert.Equal(0.5, countdownAt!.Value - diedAt, 1);
        Assert.Equal(0.8, burstAt!.Value - countdownAt.Value, 1);
        Assert.False(Master.GetChildByName(corpse.GameObject, "Sprite")!.ActiveSelf);

        field.Host.RunSeconds(0.1f);
        Assert.Single(beside.WeaponHits, h => h.Weapon == Enemy07.ExplosionName);
        Assert.Empty(farther.WeaponHits);
        Assert.Contains(field.Host.Audio.Voices, v => v.Clip.Name == "snd_explosion");

        // Twelve frames at 0.05 s, then the body is removed.
        field.Host.RunSeconds(0.7f);
        Assert.False(corpse.IsAlive);
    }
}
