using LastLine.Game.Content;
using LastLine.Game.Data;
using LastLine.Platform.Core;

namespace LastLine.Game;

/// <summary>Installs the game into an engine: every scene by name and every object template by path.</summary>
public static class GameSetup
{
    /// <summary>The scene a host loads first. Until the title and menu exist, the battle of level 1.</summary>
    public const string FirstScene = SceneNames.Play;

    /// <summary>Checks the content tables, then registers the game.</summary>
    /// <exception cref="ContentException">A table is missing or malformed, or names something that does not exist; the message names file and line.</exception>
    public static void Install(Engine engine)
    {
        ContentCheck.EnsureValid(engine.Services.Resources);
        Register(engine);
    }

    /// <summary>Registers every scene and template without checking the tables, for resource folders that hold only some of them.</summary>
    public static void Register(Engine engine)
    {
        engine.Scenes.Register(SceneNames.FirstMenu, FirstMenuScene.Build);
        engine.Scenes.Register(SceneNames.Menu, MenuScene.Build);
        engine.Scenes.Register(SceneNames.Play, BattleScene.Build);
        UnitPositionTemplates.Register(engine);
        UnitTemplates.Register(engine);
    }
}
