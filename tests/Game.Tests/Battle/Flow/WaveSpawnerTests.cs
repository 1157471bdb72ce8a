/*
 * Checks when the level releases its zombies and where they enter. Levels are built from waves of
 * sequences, each a delay in seconds and a list with one lane number per zombie. The tests play
 * the title first, because delays count from its end, then run to just before and just after a
 * release is due and compare Level.totalSequenceIndex, the number of sequences released so far.
 */
using LastLine.Game.Battle.Field;
using LastLine.Game.Battle.Zombies;
using LastLine.Game.Core;
using static LastLine.Game.Tests.Battle.Flow.BattleFixture;

namespace LastLine.Game.Tests.Battle.Flow;

public sealed class WaveSpawnerTests
{
    [Fact]
    public void SequencesOfAWaveFollowEachOtherOnTheirOwnDelays()
    {
        var fx = new BattleFixture(LevelOf(Wave((2, [1, 1]), (5, [3]), (1, []))));
        Assert.Equal(3, Level.totalSequences);
        fx.Host.RunSeconds(TitleTime);

        var released = new List<(int Sequences, int Zombies)>();
        // The steps add up to 1.9, 2.1, 6.9, 7.1, 7.9 and 8.1 s, one look on either side of each
        // release.
        foreach (var seconds in new[] { 1.9f, 0.2f, 4.8f, 0.2f, 0.8f, 0.2f })
        {
            fx.Host.RunSeconds(seconds);
            released.Add((Level.totalSequenceIndex, ZombiesOnField().Count));
        }

        // Released 2 s, 7 s and 8 s after the start; the empty sequence still counts.
        Assert.Equal([(0, 0), (1, 2), (1, 2), (2, 3), (2, 3), (3, 3)], released);
    }

    [Fact]
    public void AZombieEntersAtTheRightMarkerJustBelowItsLaneAndJoinsThatLane()
    {
        var fx = new BattleFixture(LevelOf(Wave((0, [2, 2]))));
        fx.Host.RunSeconds(TitleTime + 0.1f);

        var zombies = Master.Lane!.GetCharactersInLaneByTag(2, "Enemy");
        Assert.Equal(2, zombies.Count);
        var marker = Gameplay.outOfScreenPos[2]!.Transform.Position;
        var lane = Master.Lane!.positionOfLane[2].Transform.Position;
        Assert.All(zombies, zombie =>
        {
            Assert.Same(Gameplay.enemiesRoot, zombie.Parent);
            Assert.Equal(marker.X, zombie.Transform.Position.X, 4);
            // The offset constant is divided by 360 to bring it to the scale of world positions.
            Assert.Equal(lane.Y - (LevelController.EnemyOffsetBelowLane / 360f), zombie.Transform.Position.Y, 4);
            Assert.Equal(2, zombie.GetComponent<EnemyController>()!.status.CurrentLane);
        });
    }

    [Theory]
    [InlineData(true, 3f)]
    [InlineData(false, 31f)]
    public void ANewWaveWaitsForAClearFieldOrThirtySeconds(bool killTheWave, float nextWaveAt)
    {
        var fx = new BattleFixture(LevelOf(Wave((0, [1])), Wave((1, [2]))));
        fx.Host.RunSeconds(TitleTime + 0.1f);
        Assert.Equal(1, Level.totalSequenceIndex);
        fx.Host.RunSeconds(1.5f);
        if (killTheWave)
        {
            fx.KillAllZombies();
        }

        // The wave check looks every half second; then the next wave's own delay of 1 s runs.
        fx.Host.RunSeconds(nextWaveAt - 1.5f - 0.6f);
        Assert.Equal(1, Level.totalSequenceIndex);
        fx.Host.RunSeconds(1.2f);
        Assert.Equal(2, Level.totalSequenceIndex);
    }

    [Fact]
    public void AWaveWithNoSequencesEndsTheReleaseOfTheLevel()
    {
        // The empty wave in the middle stops the release for good. The third wave still counts in
        // totalSequences, which is why that is 2 while the index stays at 1.
        var fx = new BattleFixture(LevelOf(Wave((0, [1])), Wave(), Wave((0, [2]))));
        fx.Host.RunSeconds(TitleTime + 0.1f);
        fx.KillAllZombies();

        // Longer than the thirty seconds after which a new wave would come anyway, so waiting
        // cannot explain the missing release.
        fx.Host.RunSeconds(40);

        Assert.Equal(1, Level.totalSequenceIndex);
        Assert.Equal(2, Level.totalSequences);
    }

    [Fact]
    public void APauseFreezesTheReleaseAndDoubleSpeedHalvesItsDelays()
    {
        var fx = new BattleFixture(LevelOf(Wave((4, [1]))));
        fx.Host.RunSeconds(TitleTime);

        fx.Host.RunRealSeconds(10);
        Assert.Equal(0, Level.totalSequenceIndex);

        // At double speed the 4 s delay takes 2 s: nothing has come out at 1.9 s, and the sequence
        // is out by 2.1 s.
        LastLine.Platform.Core.Time.TimeScale = 2;
        fx.Host.RunSeconds(1.9f);
        Assert.Equal(0, Level.totalSequenceIndex);
        fx.Host.RunSeconds(0.2f);
        Assert.Equal(1, Level.totalSequenceIndex);
    }
}
