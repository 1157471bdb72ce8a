using LastLine.Game.Data;
using LastLine.Platform.Core;

namespace LastLine.Game.Battle.Field;

/// <summary>
/// The waves of the endless battle, made from its table one at a time: wave n sends a few more
/// zombies than wave n - 1 (never more than a level's wave may send, in sequences no bigger than a
/// level's), each of a kind drawn by weight from those the table lets in by then, on a lane drawn at
/// random. Only kinds the player has met are drawn while any of them is let in.
/// </summary>
public static class EndlessWaves
{
    /// <summary>The zombies of wave <paramref name="wave"/> (1-based).</summary>
    public static int ZombiesIn(EndlessData data, int wave)
    {
        var most = Math.Min(data.MostZombiesPerWave, LevelTableRanges.MaxZombiesPerWave);
        var grown = data.FirstWaveZombies + ((long)(wave - 1) * data.ZombiesAddedPerWave);
        return (int)Math.Clamp(grown, 0, most);
    }

    /// <summary>The level whose strength the zombies of wave <paramref name="wave"/> have.</summary>
    public static int ZombieLevel(EndlessData data, int wave) =>
        Math.Min(data.FirstZombieLevel + ((wave - 1) / Math.Max(1, data.WavesPerZombieLevel)), data.MostZombieLevel);

    /// <summary>The kinds wave <paramref name="wave"/> draws from: those let in by then that the player has met, or all let in when none is met.</summary>
    public static IReadOnlyList<EndlessKind> KindsAt(EndlessData data, int wave, IReadOnlySet<string> kindsMet)
    {
        var letIn = data.ListKinds.Where(kind => kind.FromWave <= wave && kind.Weight > 0).ToList();
        var met = letIn.Where(kind => kindsMet.Contains(kind.EnemyID)).ToList();
        return met.Count > 0 ? met : letIn;
    }

    public static Waves Make(EndlessData data, int wave, IReadOnlySet<string> kindsMet, GameRandom random)
    {
        var kinds = KindsAt(data, wave, kindsMet);
        var perSequence = Math.Clamp(data.ZombiesPerSequence, 1, LevelTableRanges.MaxZombiesPerSequence);
        var made = new Waves();
        var left = kinds.Count == 0 ? 0 : ZombiesIn(data, wave);
        while (left > 0)
        {
            var sequence = new Sequences { Time = made.ListSequences.Count == 0 ? data.WaveLeadTime : data.SequenceTime };
            for (var i = Math.Min(left, perSequence); i > 0; i--)
            {
                sequence.ListEnemyAtSequence.Add(new EnemyAtSequence { EnemyID = Draw(kinds, random).EnemyID, Lane = random.Range(1, data.NumberOfLanes + 1) });
            }

            left -= sequence.ListEnemyAtSequence.Count;
            made.ListSequences.Add(sequence);
        }

        return made;
    }

    private static EndlessKind Draw(IReadOnlyList<EndlessKind> kinds, GameRandom random)
    {
        var pick = random.Range(0f, kinds.Sum(kind => kind.Weight));
        foreach (var kind in kinds)
        {
            pick -= kind.Weight;
            if (pick < 0)
            {
                return kind;
            }
        }

        return kinds[^1];
    }
}
