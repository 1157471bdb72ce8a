using LastLine.Game.Battle;
using LastLine.Platform.Core;

namespace LastLine.Game.UI.Hud;

/// <summary>The title "UI/LevelTitle" that sweeps across the screen before each battle: a ribbon with the level's name on it.</summary>
public static class LevelTitleTemplates
{
    public const string Path = "Prefabs/" + UIControllerGameplay.LevelTitleTemplate;

    /// <summary>In front of the HUD, behind any dialog.</summary>
    private const int TitleDepth = 40;

    public static void Register(Engine engine) => engine.Templates.Register(Path, Build);

    private static GameObject Build()
    {
        var title = new GameObject("LevelTitle");
        WidgetParts.Texture(title, "Ribbon", "Textures/UI/HUD/LevelTitle", 0, 0, TitleDepth);
        WidgetParts.Label(title, "LevelTitleLabel", 0, 4, TitleDepth + 1, 44);
        return title;
    }
}
