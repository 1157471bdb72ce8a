using LastLine.Game.Core;

namespace LastLine.Game.Progress;

/// <summary>The statistics' and the tutorial's registry slots, read by the names the rest of the game uses.</summary>
public static class ProgressSlots
{
    extension(Master)
    {
        public static StatsController? Stats => Registry.Current.Slot<StatsController>().Value;

        public static TutorialController? Tutorial => Registry.Current.Slot<TutorialController>().Value;
    }
}
