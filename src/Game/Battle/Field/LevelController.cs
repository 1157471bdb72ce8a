using System.Numerics;
using LastLine.Game.Battle.Zombies;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Platform.Core;

namespace LastLine.Game.Battle.Field;

/// <summary>
/// The wave spawner of the battle. When it starts it takes the slot, reads the record of the level
/// being played, builds the lanes and sets the starting gold. Once the battle flow gives the signal
/// it releases the level's sequences one after another on their own delays; a new wave waits for a
/// clear field, or at most <see cref="MaxTimeWaitingForOneWave"/> seconds. Every delay runs in scaled
/// time on this controller, so pause freezes the chain and a scene change ends it. In the endless
/// battle the record is the endless controller's, which grows by a wave as each wave starts.
/// </summary>
public class LevelController : Component
{
    public LevelData? currentLevelData;

    public int totalWaves;

    public int totalSequences;

    public int totalSequenceIndex;

    /// <summary>The end-of-wave wait is running.</summary>
    public bool isCheckingEnemyExistToStartNewWave;

    /// <summary>Seconds waited so far at the end of the current wave.</summary>
    public float _timeWaitingForOneWave;

    /// <summary>Zombies walk a little below their lane's reference point, in layout units.</summary>
    public const float EnemyOffsetBelowLane = 30f;

    /// <summary>How often the end-of-wave wait looks for a clear field, in scaled seconds.</summary>
    public const float WaveCheckInterval = 0.5f;

    /// <summary>The longest a new wave waits for the field to clear, in scaled seconds.</summary>
    public const float MaxTimeWaitingForOneWave = 30f;


    /// <summary>Prepares the battle from the level being played.</summary>
    public void SetLevelInfo()
    {
        var levels = Require(Master.LevelData, "level table");
        currentLevelData = Master.Endless?.level ?? levels.GetLevelDataByIndex(levels.currentLevel);
        CountWaves();
        totalSequenceIndex = 0;
        var lanes = Require(Master.Lane, "lane controller");
        lanes.SetLane(currentLevelData.NumberOfLanes, currentLevelData.NumberOfPositionsCanBuildUnitInLane);

        // The battle opens showing where units can stand; the first drag of a unit card hides them again.
        lanes.ShowUnitPositionsAvailable();
        Require(Master.Gameplay, "battle flow controller").gold = currentLevelData.InitialGold;
    }

    /// <summary>Starts the release at the level's first sequence.</summary>
    public void StartInitEnenmy() => InitEnemy(0, 0);

    /// <summary>Schedules one sequence after its delay; indices past the level's end release nothing.</summary>
    public void InitEnemy(int waveIndex, int sequenceIndexOfWave)
    {
        if (sequenceIndexOfWave == 0 && Master.Endless is { } endless)
        {
            endless.StartWave(waveIndex);
            CountWaves();
        }

        var waves = currentLevelData?.ListWaves;
        if (waves is null || waveIndex >= waves.Count || sequenceIndexOfWave >= waves[waveIndex].ListSequences.Count)
        {
            return;
        }

        isCheckingEnemyExistToStartNewWave = false;
        var sequence = waves[waveIndex].ListSequences[sequenceIndexOfWave];
        Master.WaitAndDo(sequence.Time, () => Release(waveIndex, sequenceIndexOfWave), this, false);
    }

    /// <summary>The end-of-wave wait: checks every half second until the field is clear or the wait runs out.</summary>
    public void CheckEnemyExistAndStartNewWave(int waveIndex, int sequenceIndex)
    {
        isCheckingEnemyExistToStartNewWave = true;
        Master.WaitAndDo(WaveCheckInterval, () => CheckWave(waveIndex, sequenceIndex), this, false);
    }

    protected override void OnDestroy()
    {
        StopAllTasks();
        CancelInvoke();
    }

    protected override void Start()
    {
        Registry.Of(Engine).Slot<LevelController>().Claim(this);

        SetLevelInfo();
    }

    private void Release(int waveIndex, int sequenceIndexOfWave)
    {
        totalSequenceIndex++;
        var wave = currentLevelData!.ListWaves[waveIndex];
        foreach (var entry in wave.ListSequences[sequenceIndexOfWave].ListEnemyAtSequence)
        {
            Spawn(entry);
        }

        if (sequenceIndexOfWave + 1 < wave.ListSequences.Count)
        {
            InitEnemy(waveIndex, sequenceIndexOfWave + 1);
        }
        else if (!isCheckingEnemyExistToStartNewWave)
        {
            CheckEnemyExistAndStartNewWave(waveIndex, sequenceIndexOfWave + 1);
        }
    }

    /// <summary>A zombie enters at the right-hand marker, on its lane, and joins that lane's registry.</summary>
    private static void Spawn(EnemyAtSequence entry)
    {
        var template = Master.GetEnemyTemplateByID(entry.EnemyID);
        var gameplay = Master.Gameplay!;
        if (template is null || gameplay.enemiesRoot is null)
        {
            Application.LogWarning($"Zombie \"{entry.EnemyID}\" of lane {entry.Lane} is not released: its template or the zombies' parent is missing.");
            return;
        }

        var lanes = Master.Lane!;
        var zombie = template.InstantiateAdopting(gameplay.enemiesRoot);
        // The marker and the lanes hang under other parents than the zombies, so meet in world space.
        var entryX = gameplay.outOfScreenPos[2]!.Transform.Position.X;
        var laneY = lanes.positionOfLane[entry.Lane].Transform.Position.Y;
        var local = gameplay.enemiesRoot.Transform.InverseTransformPoint(new Vector3(entryX, laneY, 0));
        zombie.Transform.LocalPosition = new Vector3(local.X, local.Y - EnemyOffsetBelowLane, 0);
        if (zombie.GetComponent<EnemyController>() is { } enemy)
        {
            enemy.status.CurrentLane = entry.Lane;
        }

        lanes.SetCharacterAtLane(zombie, entry.Lane);
    }

    private void CheckWave(int waveIndex, int sequenceIndex)
    {
        _timeWaitingForOneWave += WaveCheckInterval;
        if (Master.Lane!.isExistCharacterByTagInAllLane(Tags.Enemy) && (_timeWaitingForOneWave < MaxTimeWaitingForOneWave || IsFieldFullFor(waveIndex + 1)))
        {
            CheckEnemyExistAndStartNewWave(waveIndex, sequenceIndex);
            return;
        }

        InitEnemy(waveIndex + 1, 0);
        _timeWaitingForOneWave = 0;
    }

    private void CountWaves()
    {
        totalWaves = currentLevelData!.ListWaves.Count;
        totalSequences = currentLevelData.ListWaves.Sum(static wave => wave.ListSequences.Count);
    }

    /// <summary>
    /// A level's zombies are bound as a whole by the content check; the endless battle's never end, so
    /// each of its waves is bound here by the zombies it would join.
    /// </summary>
    private static bool IsFieldFullFor(int waveIndex) =>
        Master.Endless?.IsFieldFullFor(waveIndex, CountZombies()) == true;

    private static int CountZombies() => Master.Lane!.listLanes.Keys.Sum(lane => Master.Lane!.GetCharactersInLaneByTag(lane, Tags.Enemy).Count);

    private static T Require<T>(T? slot, string what)
        where T : Component =>
        slot ?? throw new InvalidOperationException($"The battle cannot be set up: the scene has no {what}.");

    // Added for hosts that stage a battle of their own (the busy battle that speed is measured on).

    /// <summary>Releases one zombie of kind <paramref name="enemyID"/> on <paramref name="lane"/> as a sequence releases it.</summary>
    public static void ReleaseZombie(string enemyID, int lane) => Spawn(new EnemyAtSequence { EnemyID = enemyID, Lane = lane });
}
