using LastLine.Platform.Core;

namespace LastLine.Game.Content;

/// <summary>The menu's panels, each a template the menu scene places under its panel list: units, skills, quests and the library.</summary>
public static class PanelTemplates
{
    public static void Register(Engine engine)
    {
        UnitPanelTemplates.Register(engine);
        QuestPanelTemplates.Register(engine);
        LibraryPanelTemplates.Register(engine);
        SkillPanelTemplates.Register(engine);
    }
}
