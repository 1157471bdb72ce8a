using LastLine.Game.Core;
using LastLine.Platform.Core;

namespace LastLine.Game.Progress;

/// <summary>
/// Counts the real time the game runs, in battles and menus alike, into the player's statistics.
/// Like the wallet's energy tick it credits, once a real second has passed, the whole seconds of the
/// engine's real clock since the moment counted up to, keeping the fraction for the next, so a slow
/// frame is counted in full and nothing twice; it looks on every frame, which costs a comparison and
/// no timed task. While the application is paused (closed to the background)
/// nothing is counted, whether or not frames go on. The seconds counted go into the store when the
/// clock saves, at least once a minute and when the game pauses or quits, so a kill loses under a
/// minute and a steady frame writes nothing; <see cref="SecondsPlayed"/> adds those not saved yet.
/// </summary>
public sealed class PlayTimeClock : Component
{
    /// <summary>Seconds counted between saves of the clock's own.</summary>
    public const int SaveInterval = 60;

    private double countedRealTime;
    private int unsavedSeconds;
    private bool isPaused;

    /// <summary>The part of a second of play not counted yet when the game paused.</summary>
    private double uncountedAtPause;

    protected override void Start() => countedRealTime = Engine.Time.UnscaledTime;

    protected override void Update()
    {
        if (Engine.Time.UnscaledTime - countedRealTime >= 1)
        {
            Tick();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && !isPaused)
        {
            CountUpToNow();
            SaveCounted();
            uncountedAtPause = Engine.Time.UnscaledTime - countedRealTime;
        }

        SkipPausedTime();
        isPaused = paused;
    }

    protected override void OnApplicationQuit()
    {
        if (!isPaused)
        {
            CountUpToNow();
        }

        SaveCounted();
    }

    private void Tick()
    {
        if (isPaused)
        {
            SkipPausedTime();
        }
        else
        {
            CountUpToNow();
            if (unsavedSeconds >= SaveInterval)
            {
                SaveCounted();
            }
        }
    }

    /// <summary>Whatever ran while paused is not play: counting goes on from now, with the part of a second left at the pause.</summary>
    private void SkipPausedTime() => countedRealTime = Engine.Time.UnscaledTime - uncountedAtPause;

    private void CountUpToNow()
    {
        var seconds = (int)(Engine.Time.UnscaledTime - countedRealTime);
        if (seconds <= 0)
        {
            return;
        }

        countedRealTime += seconds;
        unsavedSeconds += seconds;
    }

    private void SaveCounted()
    {
        if (unsavedSeconds > 0)
        {
            PlayerStatistics.Add(StatisticsKeys.SecondsPlayed, unsavedSeconds, int.MaxValue);
            unsavedSeconds = 0;
            Application.ProtectedPrefs.Save();
        }
    }

    /// <summary>The time played as the statistics show it: what is saved and what this run has counted since.</summary>
    public static int SecondsPlayed =>
        (int)Math.Min(int.MaxValue, (long)PlayerStatistics.Read(StatisticsKeys.SecondsPlayed) + (SceneSearch.FindObject(nameof(PlayTimeClock))?.GetComponent<PlayTimeClock>()?.unsavedSeconds ?? 0));
}
