namespace LastLine.Game.Progress;

/// <summary>The one-time guides, by index; "isTutorialDone_" + index marks each as finished for good.</summary>
public static class TutorialsIndex
{
    public const int BuildUnitInGameplay = 0;
    public const int ReloadUnit = 1;
    public const int UnitAllowedDead = 2;
    public const int UpgradeUnitInGameplay = 3;
    public const int UpgradeStatsOfUnit = 4;
    public const int GetFreeReward = 5;
    public const int ViewZombieInfo = 6;
    public const int ReturnToMenu = 7;

    /// <summary>After the first unit stands: the lanes still without a unit, one after the other, until each has one.</summary>
    public const int CoverEveryLane = 8;

    /// <summary>The first battle with the mine ready: its button, then the tile to drag it onto.</summary>
    public const int LayMine = 9;

    /// <summary>How many guides the overlay holds, numbered from 0.</summary>
    public const int Count = 10;
}
