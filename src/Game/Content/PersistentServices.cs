using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.Services;
using LastLine.Platform.Core;

namespace LastLine.Game.Content;

/// <summary>
/// The object that lives for the whole run: the registry and the long-lived services (sound, wallet,
/// play-time clock, settings, effects, content tables, the ad adapter). The first scene brings it; every controller sits on its own child so
/// that a duplicate destroying "its own object" takes only itself.
/// </summary>
public static class PersistentServices
{
    public const string RootName = "Master";

    /// <summary>Builds the services unless a registry already lives (they came with an earlier scene).</summary>
    public static void EnsureBuilt()
    {
        if (Master.instance is null)
        {
            Build();
        }
    }

    public static GameObject Build()
    {
        var root = new GameObject(RootName);
        root.AddComponent(new Master
        {
            linkGooglePlay = StoreLinks.GooglePlay,
            linkAppStore = StoreLinks.AppStore,
            linkGooglePlayDeveloperStore = StoreLinks.GooglePlayDeveloper,
            linkAppsStoreDeveloperStore = StoreLinks.AppStoreDeveloper,
        });
        root.AddComponent<KeepAcrossScenes>();
        var audio = new GameObject("AudioController", root);
        audio.AddComponent<AudioSource>();
        audio.AddComponent<AudioSource>();
        audio.AddComponent<AudioController>();
        new GameObject("LevelDataController", root).AddComponent<LevelDataController>();
        new GameObject("EnemyDataController", root).AddComponent<EnemyDataController>();
        new GameObject("QuestDataController", root).AddComponent<QuestDataController>();
        new GameObject("UnitDataController", root).AddComponent<UnitDataController>();
        new GameObject("SkillDataController", root).AddComponent<SkillDataController>();
        // Before the wallet, which reads the stored values this sets right when it is created.
        new GameObject("StoredProgressCheck", root).AddComponent<StoredProgressCheck>();
        new GameObject("StatsController", root).AddComponent<StatsController>();
        // After the check too, which sets right a damaged setting before it is applied.
        new GameObject("SettingsController", root).AddComponent<SettingsController>();
        new GameObject("PlayTimeClock", root).AddComponent<PlayTimeClock>();
        new GameObject("EffectController", root).AddComponent<EffectController>();
        new GameObject("AdNetworkController", root).AddComponent(new AdNetworkController
        {
            androidBanner = AdUnits.Banner,
            androidInterstitial = AdUnits.Interstitial,
            androidRewardedVideo = AdUnits.RewardedVideo,
            iosBanner = AdUnits.Banner,
            iosInterstitial = AdUnits.Interstitial,
            iosRewardedVideo = AdUnits.RewardedVideo,
        });
        return root;
    }
}
