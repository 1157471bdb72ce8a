using System.Globalization;
using System.Numerics;
using LastLine.Game.Battle.Field;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.Services;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.Ads;
using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.UI.Panels.Home;

/// <summary>
/// The menu's home panel: the scrolling level map (rebuilt at every opening, springing to the next
/// level to play once it lies off the first screen, or to the endless battle's pad at its end once
/// every level is won), the audio switches, the settings button, the finished-quest marker and the
/// free reward. The reward is offered 120 s after the last one was paid (at once the first time)
/// while a rewarded video is loaded, and paid from the game loop 0.3 s after the video reports its
/// end. Its time is kept in the plain store as text, so a time in the future or text that is no
/// number (a hand-edited file) counts as "paid just now", with one warning: editing the file can
/// never make the reward come sooner.
/// </summary>
public class HomePanelController : Component
{
    public const string SettingsButtonName = "SettingsButton";

    public const string RewardedVideoAction = "rewarded_video";
    public const string TimeKeySuffix = "_time";
    public const int FreeRewardWait = 120;
    public const float FreeRewardCheckInterval = 2f;
    public const float RewardDelay = 0.3f;
    public const string RewardedVideoQuest = "07";

    /// <summary>The map's slot of the endless battle's pad, beside the level slots.</summary>
    public const string EndlessPadName = "EndlessPad";

    /// <summary>Levels won from which the next level lies off the first screen of the map.</summary>
    public const int ScrollFromLastLevel = 12;

    public const float SpringStrength = 100f;

    /// <summary>The map's local x at its right end: the picture is 3600 units wide and the screen 1280.</summary>
    public const float MapLeftLimit = -2320f;

    private static readonly DateTime epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    public GameObject? levelButtons;

    public GameObject? levelSelectPanel;

    public GameObject? endlessPad;

    public GameObject? freeReward;

    public GameObject? freeRewardTitle;

    public UITexture? soundTexture;

    public UITexture? musicTexture;

    public GameObject? alertQuestCompleteIcon;

    private IRewardBasedVideoAd? attachedVideo;

    public void OnOpen()
    {
        SetSettings();
        SetLevelButton();
        CheckAlertQuestComplete();
        if (Master.Tutorial is { } tutorial && !tutorial.CheckAndStartTutorial(TutorialsIndex.BuildUnitInGameplay) && (Master.Stats?.Star ?? 0) >= TutorialController.StarsForUpgradeGuide)
        {
            tutorial.CheckAndStartTutorial(TutorialsIndex.UpgradeStatsOfUnit);
        }
    }

    public void ToggleAudioSettingButton_OnClick(object go)
    {
        Master.PlaySoundButtonClick();
        AudioSwitches.Toggle(go);
        SetSettings();
    }

    public void SettingsButton_OnClick()
    {
        Master.PlaySoundButtonClick();
        Master.UI?.ShowDialog(ListDialogs.SettingsDialog, 0.4f);
    }

    public void FreeRewardButton_OnClick()
    {
        Master.Tutorial?.CheckAndContinueNextStepTutorial(TutorialsIndex.GetFreeReward, -1);
        Master.PlaySoundButtonClick();
        AdNetworkController.instance?.ShowRewardBasedVideo();
        AnalyticsEvents.RewardedVideoButtonClick();
    }

    /// <summary>The SDK's rewarded event; the reward itself waits for the game loop.</summary>
    public void HandleRewardBasedVideoRewarded(object? sender, AdReward reward) =>
        Master.WaitAndDo(RewardDelay, PayFreeReward, Master.instance, false);

    public void CheckFreeReward()
    {
        ShowFreeReward(IsAvailableToShow());
    }

    public bool IsAvailableToShow() => IsActionAvailable() && IsAdAvailable();

    public bool IsActionAvailable() => IsActionAvailable(RewardedVideoAction, FreeRewardWait, true);

    public bool IsActionAvailable(string action, int time, bool availableFirstTime)
    {
        if (!Application.Prefs.HasKey(action + TimeKeySuffix))
        {
            if (!availableFirstTime)
            {
                SetActionTime(action);
            }

            return availableFirstTime;
        }

        return (int)GetActionDeltaTime(action) >= time;
    }

    public void SetActionTime(string action) => SetActionTime(action, GetCurrentTime());

    public void SetActionTime(string action, double time) => SetDouble(action + TimeKeySuffix, time);

    /// <summary>The stored time of the action; one in the future or not a number is replaced by now, with a warning.</summary>
    public double GetActionTime(string action)
    {
        var key = action + TimeKeySuffix;
        var text = Application.Prefs.GetString(key);
        var now = GetCurrentTime();
        if (!TryStringToDouble(text, out var stored) || stored > now)
        {
            Application.LogWarning($"The stored time \"{text}\" of \"{key}\" is {(stored > now ? "in the future" : "not a number")}; it counts from now.");
            SetActionTime(action, now);
            return now;
        }

        return stored;
    }

    public double GetActionDeltaTime(string action) => GetCurrentTime() - GetActionTime(action);

    /// <summary>Seconds from 1970-01-01 00:00 of the local clock to now.</summary>
    public static double GetCurrentTime() => (Application.Now - epoch).TotalSeconds;

    public static void SetDouble(string key, double value)
    {
        Application.Prefs.SetString(key, DoubleToString(value));
        Application.Prefs.Save();
    }

    public static string DoubleToString(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    protected override void Awake()
    {
        levelButtons = Find("LevelButtons");
        levelSelectPanel = Find("LevelSelect");
        endlessPad = Find(EndlessPadName);
        freeReward = Find("FreeReward");
        freeRewardTitle = Find("FreeRewardTitle");
        soundTexture = Find(AudioSwitches.SoundName)?.GetComponent<UITexture>();
        musicTexture = Find(AudioSwitches.MusicName)?.GetComponent<UITexture>();
        alertQuestCompleteIcon = Find("AlertQuestCompleteIcon");
        var pads = levelButtons?.Children.Count ?? 0;
        if (Master.LevelData is { } levels && levels.totalLevel > pads)
        {
            Application.LogWarning($"The level table has {levels.totalLevel} levels but the map has {pads} pads; the levels after {pads} cannot be chosen on it.");
        }
    }

    protected override void Start()
    {
        InvokeRepeating(nameof(CheckFreeReward), 0, FreeRewardCheckInterval);
        attachedVideo = AdNetworkController.instance?.rewardBasedVideo;
        if (attachedVideo is not null)
        {
            attachedVideo.AdRewarded += HandleRewardBasedVideoRewarded;
        }
    }

    protected override void LateUpdate() => KeepMapInLimits();

    protected override void OnDestroy()
    {
        if (attachedVideo is not null)
        {
            attachedVideo.AdRewarded -= HandleRewardBasedVideoRewarded;
        }
    }

    private static bool IsAdAvailable()
    {
        var ads = AdNetworkController.instance;
        if (ads?.rewardBasedVideo is not { } video)
        {
            return false;
        }

        if (video.IsLoaded())
        {
            return true;
        }

        ads.RequestRewardBasedVideo();
        return false;
    }

    /// <summary>
    /// Pays 1 or 2 gems and 15 to 24 stars. A second rewarded event for the same video (or a reward
    /// already paid within the wait) finds the reward unavailable and pays nothing.
    /// </summary>
    private void PayFreeReward()
    {
        if (!IsActionAvailable() || Master.Stats is not { } stats)
        {
            return;
        }

        ShowFreeReward(false);
        var gems = Engine.Random.Range(1, 3);
        var stars = Engine.Random.Range(15, 25);
        stats.Gem += gems;
        stats.Star += stars;
        Master.QuestData?.IncreaseProgressValue(RewardedVideoQuest, 0, true);
        Master.UI?.ShowDialog(ListDialogs.GotRewardDialog, 0.3f, [gems.ToString(CultureInfo.InvariantCulture), stars.ToString(CultureInfo.InvariantCulture)]);
        SetActionTime(RewardedVideoAction);
        AnalyticsEvents.RewardedVideoOnRewarded();
    }

    /// <summary>The gift and its bobbing caption come and go together.</summary>
    private void ShowFreeReward(bool shown)
    {
        freeReward?.SetActive(shown);
        if (freeRewardTitle?.GetComponent<MoveObject>() is { } caption)
        {
            caption.Enabled = shown;
        }
    }

    private void SetSettings() => AudioSwitches.Show(soundTexture, musicTexture);

    private void CheckAlertQuestComplete() => alertQuestCompleteIcon?.SetActive(Master.QuestData?.isHaveQuestComplete() ?? false);

    /// <summary>Puts a fresh button on every slot of a level in the table; the slot of the next level to play is where the map scrolls.</summary>
    private void SetLevelButton()
    {
        var levels = Master.LevelData;
        if (levelButtons is null || levels is null || Master.LoadTemplate(MenuTemplates.LevelButtonTemplate) is not { } template)
        {
            return;
        }

        var targetX = 0f;
        foreach (var slot in levelButtons.Children)
        {
            if (slot.Children.Count > 0)
            {
                slot.Children[0].Destroy();
            }

            if (!int.TryParse(slot.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n > levels.totalLevel)
            {
                continue;
            }

            var button = template.InstantiateAdopting(slot);
            button.Name = "LevelSelect_" + n.ToString(CultureInfo.InvariantCulture);
            button.GetComponentInChildren<LevelButton>(includeInactive: true)?.SetAttribute(n);
            if (n == levels.lastLevel + 1)
            {
                targetX = slot.Transform.LocalPosition.X;
            }
        }

        // With every level won the road ends at the endless battle.
        if (SetEndlessPad() && levels.lastLevel >= levels.totalLevel)
        {
            targetX = endlessPad!.Transform.LocalPosition.X;
        }

        Application.LogDebug(levels.lastLevel.ToString(CultureInfo.InvariantCulture) + " | " + targetX.ToString(CultureInfo.InvariantCulture));
        if (levels.lastLevel >= ScrollFromLastLevel && levelSelectPanel is not null)
        {
            SpringPanel.Begin(levelSelectPanel, new Vector3(-targetX, 0, 0), SpringStrength);
        }
    }

    /// <summary>Puts a fresh endless pad on its slot; false when the map has no slot for it.</summary>
    private bool SetEndlessPad()
    {
        if (endlessPad is null || Master.LoadTemplate(EndlessTemplates.EndlessButtonTemplate) is not { } template)
        {
            return false;
        }

        if (endlessPad.Children.Count > 0)
        {
            endlessPad.Children[0].Destroy();
        }

        template.InstantiateAdopting(endlessPad).GetComponent<EndlessButton>()?.SetAttribute();
        return true;
    }

    /// <summary>
    /// Holds the map between its two ends. The clip offset is set to match the position exactly, so
    /// the clip window stays on the screen at either end.
    /// </summary>
    private void KeepMapInLimits()
    {
        if (levelSelectPanel is null)
        {
            return;
        }

        var x = levelSelectPanel.Transform.LocalPosition.X;
        if (x > 0)
        {
            PinMap(0);
        }
        else if (x < MapLeftLimit)
        {
            PinMap(MapLeftLimit);
        }
    }

    private void PinMap(float x)
    {
        levelSelectPanel!.Transform.LocalPosition = new Vector3(x, 0, 0);
        if (levelSelectPanel.GetComponent<SpringPanel>() is { } spring)
        {
            spring.Enabled = false;
        }

        if (levelSelectPanel.GetComponent<UIPanel>() is { } panel)
        {
            panel.ClipOffset = new Vector2(-x, 0);
        }
    }

    private static bool TryStringToDouble(string text, out double value)
    {
        if (text.Length == 0)
        {
            value = 0;
            return true;
        }

        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);
    }

    private GameObject? Find(string name) => Master.GetChildByName(GameObject, name);
}
