using LastLine.Game.Core;

namespace LastLine.Game.Data;

/// <summary>The data controllers' registry slots, read by the names the rest of the game uses.</summary>
public static class DataSlots
{
    extension(Master)
    {
        public static UnitDataController? UnitData => Registry.Current.Slot<UnitDataController>().Value;

        public static EnemyDataController? EnemyData => Registry.Current.Slot<EnemyDataController>().Value;

        public static SkillDataController? SkillData => Registry.Current.Slot<SkillDataController>().Value;

        public static QuestDataController? QuestData => Registry.Current.Slot<QuestDataController>().Value;

        public static LevelDataController? LevelData => Registry.Current.Slot<LevelDataController>().Value;
    }
}
