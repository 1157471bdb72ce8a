using LastLine.Game.Battle.Field;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.Services;
using LastLine.Game.UI;
using LastLine.Game.UI.Hud;
using LastLine.Platform.Core;

namespace LastLine.Game.Core;

/// <summary>
/// The controllers of one running game and its scene-wide flags. Each engine carries its own, so
/// games side by side in one process (tests, balance seeds, a replay beside the game) share nothing
/// and a new engine starts as the game does at launch. <see cref="Master"/> reads it by the old names.
/// </summary>
public sealed class Registry
{
    /// <summary>The registry of the engine running on this thread.</summary>
    public static Registry Current => Of(Engine.Current);

    public Slot<Master> Master { get; } = new();

    public Slot<AudioController> Audio { get; } = new();

    public Slot<TouchController> Touch { get; } = new();

    public Slot<EffectController> Effect { get; } = new();

    public Slot<SettingsController> Settings { get; } = new();

    public Slot<UnitDataController> UnitData { get; } = new();

    public Slot<EnemyDataController> EnemyData { get; } = new();

    public Slot<SkillDataController> SkillData { get; } = new();

    public Slot<QuestDataController> QuestData { get; } = new();

    public Slot<StatsController> Stats { get; } = new();

    public Slot<LevelDataController> LevelData { get; } = new();

    public Slot<GameplayController> Gameplay { get; } = new();

    public Slot<LaneController> Lane { get; } = new();

    public Slot<LevelController> Level { get; } = new();

    public Slot<EndlessController> Endless { get; } = new();

    public Slot<TutorialController> Tutorial { get; } = new();

    public Slot<BackgroundController> Background { get; } = new();

    public Slot<UIController> UI { get; } = new();

    public Slot<UIControllerGameplay> UIGameplay { get; } = new();

    public Slot<UIControllerMenu> UIMenu { get; } = new();

    public Slot<AdNetworkController> AdNetwork { get; } = new();

    /// <summary>A battle is running: zombies are released, gold accrues, units may be placed.</summary>
    public bool IsGameStart { get; set; }

    /// <summary>The running battle has ended, won or lost.</summary>
    public bool IsLevelComplete { get; set; }

    /// <summary>Index of the panel the menu scene opens when it starts; the menu resets it to 0.</summary>
    public int DefaultPanelMenu { get; set; }

    public static Registry Of(Engine engine) => engine.State<Registry>();
}
