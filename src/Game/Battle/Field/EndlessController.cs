using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.UI;
using LastLine.Platform.Core;

namespace LastLine.Game.Battle.Field;

/// <summary>
/// Turns the battle scene into the endless battle. It reads the endless table when it is created
/// and gives the spawner a level record of its own, the field of the table and its first two waves;
/// as the spawner starts each wave it makes the wave after, so the record always holds one wave
/// more than has been released and the battle never ends by clearing the field: it ends as a lost
/// level does. The zombies are as strong as the wave being fought says. A new wave also waits,
/// past the spawner's longest wait, while the zombies left on the field and the wave together
/// would be more than <see cref="MostZombiesOnField"/>.
/// </summary>
public sealed class EndlessController : Component
{
    public const string ResourcePath = "Data/Levels/EndlessData";

    /// <summary>
    /// The endless battle's pace: how many zombies may stand on the field before a new wave waits.
    /// It was a level's bound when the battle carried no more; the battle now carries far more, but
    /// the waves are tuned with the balance tool against this number, so it stays.
    /// </summary>
    public const int MostZombiesOnField = 120;

    public EndlessData data = new();

    /// <summary>The record the spawner plays: a wave ahead of the one fought.</summary>
    public LevelData level = new();

    /// <summary>The wave being fought, 1-based; 0 before the first starts.</summary>
    public int currentWave;

    private HashSet<string> kindsMet = [];

    /// <summary>Waves the player has come through: every wave started before the one fought.</summary>
    public int WavesSurvived => Math.Max(0, currentWave - 1);

    /// <summary>The level whose strength the zombies entering now have.</summary>
    public int ZombieLevel => EndlessWaves.ZombieLevel(data, Math.Max(1, currentWave));

    /// <summary>The spawner starts wave <paramref name="waveIndex"/> (0-based): it is fought from now on, and the wave after it is made.</summary>
    public void StartWave(int waveIndex)
    {
        currentWave = waveIndex + 1;
        while (level.ListWaves.Count < currentWave + 1)
        {
            AddWave();
        }

        Master.UIGameplay?.ShowWaveBanner(currentWave);
    }

    /// <summary>The zombies on the field and wave <paramref name="waveIndex"/> together would be more than <see cref="MostZombiesOnField"/>.</summary>
    public bool IsFieldFullFor(int waveIndex, int zombiesOnField) =>
        waveIndex < level.ListWaves.Count
        && zombiesOnField + level.ListWaves[waveIndex].ListSequences.Sum(sequence => sequence.ListEnemyAtSequence.Count) > MostZombiesOnField;

    /// <summary>The last reward step whose waves were survived, or none below the first.</summary>
    public EndlessReward? RewardFor(int wavesSurvived) => data.ListRewards.LastOrDefault(reward => reward.Waves <= wavesSurvived);

    protected override void Awake()
    {
        Registry.Of(Engine).Slot<EndlessController>().Claim(this);

        data = ContentTableReader.Read<EndlessData>(Engine.Services.Resources, ResourcePath);
        kindsMet = KindsMet();
        level = new LevelData
        {
            NumberOfLanes = data.NumberOfLanes,
            NumberOfPositionsCanBuildUnitInLane = data.NumberOfPositionsCanBuildUnitInLane,
            NumberOfUnitsAllowedDead = data.NumberOfUnitsAllowedDead,
            InitialGold = data.InitialGold,
        };
        AddWave();
        AddWave();
    }

    private void AddWave() => level.ListWaves.Add(EndlessWaves.Make(data, level.ListWaves.Count + 1, kindsMet, Engine.Random));

    /// <summary>The kinds the levels won have sent (the first level's for a player who has won none).</summary>
    private static HashSet<string> KindsMet()
    {
        var levels = Master.LevelData;
        var won = Math.Max(1, levels?.lastLevel ?? 0);
        return levels?.levelDataCollection.ListLevelData.Take(won)
            .SelectMany(record => record.ListWaves)
            .SelectMany(wave => wave.ListSequences)
            .SelectMany(sequence => sequence.ListEnemyAtSequence)
            .Select(enemy => enemy.EnemyID)
            .ToHashSet(StringComparer.Ordinal) ?? [];
    }
}
