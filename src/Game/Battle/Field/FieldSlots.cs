using LastLine.Game.Core;

namespace LastLine.Game.Battle.Field;

/// <summary>The battlefield's registry slots, read by the names the rest of the game uses.</summary>
public static class FieldSlots
{
    extension(Master)
    {
        public static GameplayController? Gameplay => Registry.Current.Slot<GameplayController>().Value;

        public static LaneController? Lane => Registry.Current.Slot<LaneController>().Value;

        public static LevelController? Level => Registry.Current.Slot<LevelController>().Value;

        /// <summary>The endless battle's waves, present only in the "Endless" scene.</summary>
        public static EndlessController? Endless => Registry.Current.Slot<EndlessController>().Value;
    }
}
