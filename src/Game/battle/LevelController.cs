using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Platform.Core;

namespace LastLine.Game.Battle;

/// <summary>
/// The wave spawner of the battle. When it starts it takes the slot, reads the record of the level
/// being played, builds the lanes and sets the starting gold; the release of zombies wave by wave is
/// added to it by the battle features.
/// </summary>
public class LevelController : Component
{
    public LevelData? currentLevelData;

    public int totalWaves;

    public int totalSequences;

    public int totalSequenceIndex;

    /// <summary>Prepares the battle from the level being played.</summary>
    public void SetLevelInfo()
    {
        var levels = Require(Master.LevelData, "level table");
        currentLevelData = levels.GetLevelDataByIndex(levels.currentLevel);
        totalWaves = currentLevelData.ListWaves.Count;
        totalSequences = currentLevelData.ListWaves.Sum(static wave => wave.ListSequences.Count);
        totalSequenceIndex = 0;
        var lanes = Require(Master.Lane, "lane controller");
        lanes.SetLane(currentLevelData.NumberOfLanes, currentLevelData.NumberOfPositionsCanBuildUnitInLane);

        // The battle opens showing where units can stand; the first drag of a unit card hides them again.
        lanes.ShowUnitPositionsAvailable();
        Require(Master.Gameplay, "battle flow controller").gold = currentLevelData.InitialGold;
    }

    protected override void Start()
    {
        if (Master.IsEmpty(Master.Level))
        {
            Master.Level = this;
        }

        SetLevelInfo();
    }

    private static T Require<T>(T? slot, string what)
        where T : Component =>
        Master.IsEmpty(slot) ? throw new InvalidOperationException($"The battle cannot be set up: the scene has no {what}.") : slot!;
}
