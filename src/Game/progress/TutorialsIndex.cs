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
}
