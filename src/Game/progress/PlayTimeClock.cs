using LastLine.Game.Core;
using LastLine.Platform.Core;

namespace LastLine.Game.Progress;

/// <summary>
/// Counts the real time the game runs, in battles and menus alike, into the player's statistics.
/// Like the wallet's energy tick it credits, once a real second, the whole seconds of the engine's
/// real clock since the moment counted up to, keeping the fraction for the next tick, so a slow frame
/// is counted in full and nothing twice. While the application is paused (closed to the background)
/// nothing is counted, whether or not frames go on. The time is saved with every save of the
/// progress, at least once a minute, and when the game pauses or quits, so a kill loses under a minute.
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

    protected override void Start()
    {
        countedRealTime = Engine.Time.UnscaledTime;
        ArmTick();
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

    private void ArmTick() => Master.WaitAndDo(1, Tick, this, true);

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

        ArmTick();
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
        PlayerStatistics.Add(StatisticsKeys.SecondsPlayed, seconds, int.MaxValue);
    }

    private void SaveCounted()
    {
        if (unsavedSeconds > 0)
        {
            unsavedSeconds = 0;
            Application.ProtectedPrefs.Save();
        }
    }
}
