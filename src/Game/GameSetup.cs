using LastLine.Game.Content;
using LastLine.Platform.Core;

namespace LastLine.Game;

/// <summary>Installs the game into an engine: every scene by name and every object template by path.</summary>
public static class GameSetup
{
    /// <summary>The scene a host loads first. Until the title and menu exist, the battle of level 1.</summary>
    public const string FirstScene = SceneNames.Play;

    public static void Install(Engine engine)
    {
        engine.Scenes.Register(SceneNames.FirstMenu, FirstMenuScene.Build);
        engine.Scenes.Register(SceneNames.Menu, MenuScene.Build);
        engine.Scenes.Register(SceneNames.Play, BattleScene.Build);
        UnitPositionTemplates.Register(engine);
    }
}
