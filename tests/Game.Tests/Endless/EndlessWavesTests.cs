/*
 * Checks the endless mode's wave maker against a small hand-written table, so expected counts,
 * levels and sequence splits can be worked out by hand. Table builds fresh data for each call, and
 * EndlessWaves.Make turns it, a wave number, the set of zombies met and a seeded random source
 * into sequences. The tests cover growth up to the table's caps, the harder limits of
 * LevelTableRanges, and which kinds are drawn and how often.
 */
using LastLine.Game.Battle.Field;
using LastLine.Game.Data;
using LastLine.Platform.Core;

namespace LastLine.Game.Tests.Endless;

/// <summary>How the endless waves grow from their table, wave by wave.</summary>
public sealed class EndlessWavesTests
{
    private static readonly HashSet<string> allMet = ["01", "02", "08"];

    /// <summary>A small table: 5 zombies, 4 more a wave up to 20, in sequences of 3; level 10, a level stronger every 3 waves up to 12.</summary>
    private static EndlessData Table(int mostZombies = 20, int perSequence = 3) => new()
    {
        NumberOfLanes = 4,
        FirstWaveZombies = 5,
        ZombiesAddedPerWave = 4,
        MostZombiesPerWave = mostZombies,
        ZombiesPerSequence = perSequence,
        WaveLeadTime = 2,
        SequenceTime = 6,
        FirstZombieLevel = 10,
        WavesPerZombieLevel = 3,
        MostZombieLevel = 12,
        ListKinds =
        [
            new EndlessKind { EnemyID = "01", Weight = 3, FromWave = 1 },
            new EndlessKind { EnemyID = "02", Weight = 1, FromWave = 1 },
            new EndlessKind { EnemyID = "08", Weight = 1, FromWave = 3 },
        ],
    };

    /// <summary>
    /// Wave 4 sends 5 + 3 × 4 = 17 zombies at level 10 + 3 / 3 = 11. Wave 5 would send 21 and is
    /// cut to 20; the millionth wave shows that both caps still hold far out.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 10, new[] { 3, 2 })]
    [InlineData(2, 9, 10, new[] { 3, 3, 3 })]
    [InlineData(3, 13, 10, new[] { 3, 3, 3, 3, 1 })]
    [InlineData(4, 17, 11, new[] { 3, 3, 3, 3, 3, 2 })]
    [InlineData(5, 20, 11, new[] { 3, 3, 3, 3, 3, 3, 2 })]
    [InlineData(7, 20, 12, new[] { 3, 3, 3, 3, 3, 3, 2 })]
    [InlineData(1_000_000, 20, 12, new[] { 3, 3, 3, 3, 3, 3, 2 })]
    public void EachWaveSendsMoreAndStrongerZombiesUpToTheTablesMost(int wave, int zombies, int zombieLevel, int[] sequences)
    {
        var made = EndlessWaves.Make(Table(), wave, allMet, new GameRandom(1));

        Assert.Equal(zombies, EndlessWaves.ZombiesIn(Table(), wave));
        Assert.Equal(zombieLevel, EndlessWaves.ZombieLevel(Table(), wave));
        Assert.Equal(sequences, made.ListSequences.Select(sequence => sequence.ListEnemyAtSequence.Count));
        // The first sequence waits the wave's lead time of 2, each later one the sequence time of
        // 6.
        Assert.Equal([2f, .. Enumerable.Repeat(6f, sequences.Length - 1)], made.ListSequences.Select(sequence => sequence.Time));
        Assert.All(made.ListSequences.SelectMany(sequence => sequence.ListEnemyAtSequence), zombie => Assert.InRange(zombie.Lane, 1, 4));
    }

    /// <summary>A table past what the battle carries still sends no more than a level's wave or sequence may.</summary>
    [Fact]
    public void AWaveNeverOutgrowsWhatALevelMaySend()
    {
        // Uncapped, wave 1000 would send 5 + 999 × 4 = 4001 zombies. The table allows 500, so only
        // the limits of LevelTableRanges can bring the sum down to the number asserted.
        var table = Table(mostZombies: 500, perSequence: 500);

        var made = EndlessWaves.Make(table, 1000, allMet, new GameRandom(1));

        Assert.Equal(LevelTableRanges.MaxZombiesPerWave, made.ListSequences.Sum(sequence => sequence.ListEnemyAtSequence.Count));
        Assert.All(made.ListSequences, sequence => Assert.True(sequence.ListEnemyAtSequence.Count <= LevelTableRanges.MaxZombiesPerSequence));
    }

    /// <summary>
    /// Kind "08" enters at wave 3, so wave 1 leaves it out although it was met. When no kind of the
    /// table was met, as with "05", the draw falls back to the kinds the wave lets in.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "01", "02", "08" }, new[] { "01", "02" })]
    [InlineData(3, new[] { "01", "02", "08" }, new[] { "01", "02", "08" })]
    [InlineData(3, new[] { "01" }, new[] { "01" })]
    [InlineData(3, new[] { "05" }, new[] { "01", "02", "08" })]
    public void ZombiesComeOfTheKindsLetInByTheirWaveThatThePlayerHasMet(int wave, string[] met, string[] drawn)
    {
        // Twenty seeds are pooled so that a rare kind is not missed by chance: 5 zombies a seed at
        // wave 1, 13 at wave 3.
        var zombies = Enumerable.Range(0, 20)
            .SelectMany(seed => EndlessWaves.Make(Table(mostZombies: 80, perSequence: 50), wave, met.ToHashSet(), new GameRandom(seed)).ListSequences)
            .SelectMany(sequence => sequence.ListEnemyAtSequence)
            .Select(zombie => zombie.EnemyID)
            .ToList();

        Assert.Equal(drawn, zombies.Distinct().Order());
        // The share is checked only with three kinds drawn; with two, the weights 3 : 1 would put
        // it at three in four.
        if (drawn.Length == 3)
        {
            // Weights 3 : 1 : 1 over some thousand zombies: the walker near three in five.
            Assert.InRange(zombies.Count(id => id == "01") / (double)zombies.Count, 0.5, 0.7);
        }
    }
}
