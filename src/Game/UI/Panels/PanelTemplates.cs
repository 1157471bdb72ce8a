using LastLine.Game.UI.Panels.Library;
using LastLine.Game.UI.Panels.Quests;
using LastLine.Game.UI.Panels.Skills;
using LastLine.Game.UI.Panels.Statistics;
using LastLine.Game.UI.Panels.Units;
using LastLine.Platform.Core;

namespace LastLine.Game.UI.Panels;

/// <summary>The menu's panels, each a template the menu scene places under its panel list: units, skills, quests, the library and the statistics.</summary>
public static class PanelTemplates
{
    public static void Register(Engine engine)
    {
        UnitPanelTemplates.Register(engine);
        QuestPanelTemplates.Register(engine);
        LibraryPanelTemplates.Register(engine);
        SkillPanelTemplates.Register(engine);
        StatisticsPanelTemplates.Register(engine);
    }
}
