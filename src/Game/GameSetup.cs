using LastLine.Game.Battle;
using LastLine.Game.Battle.Field;
using LastLine.Game.Battle.Skills;
using LastLine.Game.Battle.Units;
using LastLine.Game.Battle.Zombies;
using LastLine.Game.Content;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.UI;
using LastLine.Game.UI.Dialogs;
using LastLine.Game.UI.Hud;
using LastLine.Game.UI.Panels;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;
using LastLine.Platform.Storage;

namespace LastLine.Game;

/// <summary>Installs the game into an engine: every scene by name and every object template by path.</summary>
public static class GameSetup
{
    /// <summary>The scene a host loads first: the title.</summary>
    public const string FirstScene = SceneNames.FirstMenu;

    /// <summary>The title with the settings dialog open, as a host may be asked to open it first.</summary>
    public const string SettingsScene = "Settings";

    /// <summary>
    /// The scenes a host may be asked to open first by name; "Menu/" and a panel's name open the menu
    /// on that panel, "Endless" the endless battle whether or not it is unlocked, <see cref="SettingsScene"/>
    /// the title with the settings open.
    /// </summary>
    public static readonly IReadOnlyList<string> SceneNamesToOpen =
        [SceneNames.FirstMenu, SceneNames.Menu, SceneNames.Play, SceneNames.Endless, .. UIControllerMenu.PanelTemplates.Values.Select(MenuPanelScene), SettingsScene];

    /// <summary>
    /// The keys the game writes in the plain store and reads through the protected one: the rating
    /// dialog stores its flag plain, the wallet reads it protected. No other key is taken from the plain file.
    /// </summary>
    public static readonly IReadOnlyList<string> PlainFallbackKeys = [StatsController.ClickedRatingKey];

    /// <summary>The store settings every host opens the player's stores with: the process environment and <see cref="PlainFallbackKeys"/>.</summary>
    public static StoreSettings StoreSettings() => new(plainFallbackKeys: PlainFallbackKeys);

    /// <summary>
    /// Loads the first scene: the battle of <paramref name="level"/> when one is given, else
    /// <paramref name="scene"/> (the title by default). A battle opened by name plays the first level
    /// not yet won (the last level once all are won). Its start hooks run on the next frame, after this.
    /// </summary>
    public static void OpenFirstScene(Engine engine, int? level, string scene = FirstScene)
    {
        var first = level is null ? scene : SceneNames.Play;
        if (UIControllerMenu.PanelTemplates.FirstOrDefault(panel => MenuPanelScene(panel.Value) == first) is { Value: not null } panel)
        {
            // The menu opens on the panel it is told when it starts, and then forgets it.
            Master.defaultPanelMenu = panel.Key;
            first = SceneNames.Menu;
        }

        if (first == SettingsScene)
        {
            engine.Scenes.LoadSceneNow(SceneNames.FirstMenu);
            Master.UI?.ShowDialog(ListDialogs.SettingsDialog, 0.4f);
            return;
        }

        engine.Scenes.LoadSceneNow(first);
        if (first != SceneNames.Play)
        {
            return;
        }

        var levels = Master.LevelData ?? throw new InvalidOperationException("The first scene brought no level table.");
        levels.currentLevel = level ?? Math.Min(levels.lastLevel + 1, levels.totalLevel);
    }

    /// <summary>"Menu/Units" for the panel template "UI/Panels/Units".</summary>
    private static string MenuPanelScene(string panelTemplate) => SceneNames.Menu + "/" + panelTemplate[(panelTemplate.LastIndexOf('/') + 1)..];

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
        CollisionLayers.Apply(engine.Physics.Layers);
        engine.Scenes.Register(SceneNames.FirstMenu, FirstMenuScene.Build);
        engine.Scenes.Register(SceneNames.Menu, MenuScene.Build);
        engine.Scenes.Register(SceneNames.Play, BattleScene.Build);
        engine.Scenes.Register(SceneNames.Endless, BattleScene.BuildEndless);
        UnitPositionTemplates.Register(engine);
        LaneSignTemplates.Register(engine);
        UnitSelectTemplates.Register(engine);
        LevelTitleTemplates.Register(engine);
        UITemplates.Register(engine);
        DialogTemplates.Register(engine);
        SettingsTemplates.Register(engine);
        KeysTemplates.Register(engine);
        ZombieTemplates.Register(engine);
        GoldDropTemplate.Register(engine);
        EffectTemplates.Register(engine);
        LevelCompleteTemplates.Register(engine);
        EndlessTemplates.Register(engine);
        UnitTemplates.Register(engine);
        PanelTemplates.Register(engine);
        MenuTemplates.Register(engine);
        SkillTemplates.Register(engine);
        SkillSelectTemplates.Register(engine);
        TutorialTemplates.Register(engine);
    }
}
