using System.Globalization;
using LastLine.Platform.Core;

namespace LastLine.Game.Services;

/// <summary>
/// Every analytics event the game sends, in one place, so that the texts are written once. Each is
/// sent with the value 0 to the engine's analytics client, which keeps it on this machine.
/// </summary>
public static class AnalyticsEvents
{
    private const string LaunchCategory = "Google Analytics";
    private const string LaunchAction = "Auto Instrumentation";
    private const string LaunchLabel = "Game Launch";
    private const string LevelCategory = "Level";
    private const string StartLevelAction = "Start Level";
    private const string CompleteLevelAction = "Complete Level";
    private const string LevelLabelPrefix = "Level ";
    private const string RewardedVideoCategory = "Rewarded Video";
    private const string ButtonClick = "Button Click";
    private const string OnRewarded = "On Rewarded";

    /// <summary>A title, menu or battle scene's UI controller has started.</summary>
    public static void GameLaunch() => Send(LaunchCategory, LaunchAction, LaunchLabel);

    public static void StartLevel(int level) => Send(LevelCategory, StartLevelAction, LevelLabel(level));

    /// <summary>A battle has ended, won or lost.</summary>
    public static void CompleteLevel(int level) => Send(LevelCategory, CompleteLevelAction, LevelLabel(level));

    /// <summary>The free reward button was pressed.</summary>
    public static void RewardedVideoButtonClick() => Send(RewardedVideoCategory, ButtonClick, ButtonClick);

    /// <summary>The free reward was paid.</summary>
    public static void RewardedVideoOnRewarded() => Send(RewardedVideoCategory, OnRewarded, OnRewarded);

    private static string LevelLabel(int level) => LevelLabelPrefix + level.ToString(CultureInfo.InvariantCulture);

    private static void Send(string category, string action, string label) =>
        Engine.Current.Services.Analytics.LogEvent(category, action, label, 0);
}
