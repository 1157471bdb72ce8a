/*
 * Builds the scenery part of the asset catalogue: texture paths with pixel sizes for battle, HUD,
 * dialogs, menus, scenes and skills. SceneryEntries joins the six group methods, and the Lazy
 * behind All runs it once and stores the result in a list that later readers share. Apart from the
 * level map, sizes follow two texture pixels per layout unit, so a 2560 by 1440 background covers
 * 1280 by 720 units. MenuEntries reads UnitStatisticNames, which is already set by then, because
 * the list is built on first use of All and not during static initialisation.
 */
namespace LastLine.AssetCatalog;

public static partial class AssetManifest
{
    /// <summary>Statistic icons are looked up by the statistic's own name.</summary>
    public static readonly IReadOnlyList<string> UnitStatisticNames = ["Damage", "Health", "AttackSpeed", "Range", "Critical"];

    /// <summary>Pictures of the ending, shown one after the other.</summary>
    public const int EndingPictureCount = 4;

    /// <summary>
    /// Length of the Skill_01 animation. Frames numbers its pictures from 0, so 33 stands for
    /// frames 0 to 32.
    /// </summary>
    public const int MineFrameCount = 33;

    /// <summary>
    /// Length of the Skill_03 animation, frames 0 to 16. The airplane and target marker of that
    /// skill are single pictures and are not counted here.
    /// </summary>
    public const int AirStrikeFrameCount = 17;

    /// <summary>
    /// Concat keeps the group order and removes no duplicates, so a path listed in two groups would
    /// appear twice in All. A new group method reaches the catalogue only once it is added to this
    /// chain.
    /// </summary>
    private static partial IEnumerable<AssetEntry> SceneryEntries() =>
        BattleEntries().Concat(HudEntries()).Concat(DialogEntries()).Concat(MenuEntries())
            .Concat(SceneEntries()).Concat(SkillEntries());

    /// <summary>
    /// Lane and UnitPosition share the height of 168, so a position spans its lane from top to
    /// bottom. The position icon is 40 pixels smaller both ways, which leaves a 20 pixel border
    /// when it is centred.
    /// </summary>
    private static IEnumerable<AssetEntry> BattleEntries() =>
    [
        Picture("Textures/Background/bg_stage_1", 2560, 1440),
        Picture("Textures/Background/bg_stage_2", 2560, 1440),
        Picture("Textures/Background/bg_stage_3", 2560, 1440),
        Picture("Textures/Battle/Lane", 2400, 168),
        Picture("Textures/Battle/UnitPosition", 200, 168),
        Picture("Textures/Battle/UnitPosition_Icon", 160, 128),
    ];

    /// <summary>
    /// Pictures that replace or cover one another have equal sizes, so a swap moves nothing: the
    /// pause button and its pressed form, the two speed buttons, UnitCard with its countdown and
    /// BlockByEnemy. The progress fill is smaller than its back by 24 pixels each way, a 12 pixel
    /// rim when centred; resize the two together.
    /// </summary>
    private static IEnumerable<AssetEntry> HudEntries() =>
    [
        Picture("Textures/UI/HUD/CounterPanel", 320, 96),
        Picture("Textures/UI/HUD/Icon_Gold", 96, 96),
        Picture("Textures/UI/HUD/Icon_DeadUnits", 96, 96),
        Picture("Textures/UI/HUD/LevelPanel", 320, 96),
        Picture("Textures/UI/HUD/ZombieProgressBar_Back", 720, 64),
        Picture("Textures/UI/HUD/ZombieProgressBar_Fill", 696, 40),
        Picture("Textures/UI/HUD/ZombieProgressHead", 112, 112),
        Picture("Textures/UI/HUD/Button_Pause", 128, 128),
        Picture("Textures/UI/HUD/Button_Pause_Pressed", 128, 128),
        Picture("Textures/UI/HUD/Button_Speed_Normal", 128, 128),
        Picture("Textures/UI/HUD/Button_Speed_Double", 128, 128),
        Picture("Textures/UI/HUD/UnitCard", 200, 240),
        Picture("Textures/UI/HUD/UnitCard_Countdown", 200, 240),
        Picture("Textures/UI/HUD/PriceTag", 160, 56),
        Picture("Textures/UI/HUD/BlockByEnemy", 200, 240),
        Picture("Textures/UI/HUD/SkillButton", 180, 180),
        Picture("Textures/UI/HUD/SkillButton_Countdown", 180, 180),
        Picture("Textures/UI/HUD/NewEnemyButton", 160, 160),
        Picture("Textures/UI/HUD/LevelTitle", 720, 160),
    ];

    /// <summary>
    /// Buttons of one shape share one size across their colours, and the icons are all 96 square,
    /// so either can be exchanged without a new layout. The bar fill leaves a 6 pixel rim inside
    /// its back: (400 - 388) / 2 and (44 - 32) / 2. WhiteSquare is listed here although its path
    /// lies outside the Dialog folder.
    /// </summary>
    private static IEnumerable<AssetEntry> DialogEntries() =>
    [
        Picture("Textures/UI/Dialog/Panel", 1000, 760),
        Picture("Textures/UI/Dialog/Panel_Small", 760, 520),
        Picture("Textures/UI/Dialog/TitleRibbon", 720, 150),
        Picture("Textures/UI/Dialog/Button_Green", 360, 120),
        Picture("Textures/UI/Dialog/Button_Orange", 360, 120),
        Picture("Textures/UI/Dialog/Button_Blue", 360, 120),
        Picture("Textures/UI/Dialog/Button_Red", 360, 120),
        Picture("Textures/UI/Dialog/Button_Round_Green", 140, 140),
        Picture("Textures/UI/Dialog/Button_Round_Orange", 140, 140),
        Picture("Textures/UI/Dialog/Button_Round_Blue", 140, 140),
        Picture("Textures/UI/Dialog/Button_Close", 100, 100),
        Picture("Textures/UI/Dialog/Icon_Home", 96, 96),
        Picture("Textures/UI/Dialog/Icon_Replay", 96, 96),
        Picture("Textures/UI/Dialog/Icon_Next", 96, 96),
        Picture("Textures/UI/Dialog/Icon_Play", 96, 96),
        Picture("Textures/UI/Dialog/Icon_Sound", 96, 96),
        Picture("Textures/UI/Dialog/Icon_Music", 96, 96),
        Picture("Textures/UI/Dialog/Icon_Off", 96, 96),
        Picture("Textures/UI/Dialog/Icon_Share", 96, 96),
        Picture("Textures/UI/Dialog/Icon_Rate", 96, 96),
        Picture("Textures/UI/Dialog/Icon_Check", 96, 96),
        Picture("Textures/UI/Dialog/Icon_More", 96, 96),
        Picture("Textures/UI/Dialog/Icon_Exit", 96, 96),
        Picture("Textures/UI/Dialog/Icon_Picture", 96, 96),
        Picture("Textures/UI/Dialog/Icon_Copy", 96, 96),
        Picture("Textures/UI/Dialog/Icon_Settings", 96, 96),
        Picture("Textures/UI/Dialog/ProgressBar_Back", 400, 44),
        Picture("Textures/UI/Dialog/ProgressBar_Fill", 388, 32),
        Picture("Textures/UI/WhiteSquare", 16, 16),
        Picture("Textures/UI/Dialog/LevelComplete/victory", 800, 220),
        Picture("Textures/UI/Dialog/LevelComplete/defeat", 800, 220),
        Picture("Textures/UI/Dialog/LevelComplete/victoryBackground", 1000, 800),
        Picture("Textures/UI/Dialog/LevelComplete/defeatBackground", 1000, 800),
        Picture("Textures/UI/Dialog/LevelComplete/Star", 160, 160),
        Picture("Textures/UI/Dialog/LevelComplete/Star_Slot", 160, 160),
    ];

    /// <summary>
    /// The spreads generate numbered or named pictures. The second argument of Range is a count,
    /// not an end: Range(0, 4) gives stars 0 to 3, and Range(1, 10) gives quests 1 to 10, padded to
    /// two digits as quest_icon_01 to quest_icon_10. A name added to UnitStatisticNames adds a
    /// UnitStats picture to the catalogue with no change here.
    /// </summary>
    private static IEnumerable<AssetEntry> MenuEntries() =>
    [
        Picture("Textures/UI/Menu/Buttons/BG_LevelButton", 160, 176),
        Picture("Textures/UI/Menu/Buttons/BG_LevelButton_Inactive", 160, 176),
        .. Enumerable.Range(0, 4).Select(stars => Picture($"Textures/UI/Menu/Stars/{stars}", 160, 64)),
        // The map alone stays at one pixel per layout unit: at twice that it would be 7200 pixels
        // wide, past the 4096 that many graphics cards take as their largest texture.
        Picture("Textures/UI/Menu/Map/LevelMap", 3600, 720),
        Picture("Textures/UI/Menu/PanelBackground", 2560, 1440),
        Picture("Textures/UI/Menu/TopBar", 2560, 120),
        Picture("Textures/UI/Menu/CurrencySlot", 300, 80),
        Picture("Textures/UI/Menu/Buttons/Units", 200, 200),
        Picture("Textures/UI/Menu/Buttons/Skills", 200, 200),
        Picture("Textures/UI/Menu/Buttons/Quests", 200, 200),
        Picture("Textures/UI/Menu/Buttons/Library", 200, 200),
        Picture("Textures/UI/Menu/Buttons/Back", 128, 128),
        Picture("Textures/UI/Menu/Buttons/Plus", 80, 80),
        Picture("Textures/UI/Menu/Buttons/FreeReward", 200, 200),
        Picture("Textures/UI/Menu/AlertIcon", 64, 64),
        Picture("Textures/UI/Menu/QuestItem", 1600, 200),
        Picture("Textures/UI/Menu/StatsRow", 1040, 120),
        Picture("Textures/UI/Menu/UnitPedestal", 360, 140),
        Picture("Textures/UI/Icons/Gem", 96, 96),
        Picture("Textures/UI/Icons/Star", 96, 96),
        Picture("Textures/UI/Icons/Energy", 96, 96),
        Picture("Textures/UI/Icons/Lock", 96, 96),
        .. UnitStatisticNames.Select(name => Picture($"Textures/UI/UnitStats/{name}", 96, 96)),
        Picture("Textures/UI/upgrade_progress_icon_enable", 40, 56),
        Picture("Textures/UI/upgrade_progress_icon_disable", 40, 56),
        .. Enumerable.Range(1, 10).Select(quest => Picture($"Textures/Quests/quest_icon_{quest:00}", 160, 160)),
    ];

    /// <summary>
    /// The two transition doors are 1280 wide each, so side by side they cover the full 2560 of a
    /// background; change them as a pair. Ending pictures count from 1, so an EndingPictureCount of
    /// 4 gives Ending_1 to Ending_4.
    /// </summary>
    private static IEnumerable<AssetEntry> SceneEntries() =>
    [
        Picture("Textures/UI/Title/TitleBackground", 2560, 1440),
        Picture("Textures/UI/Logo", 800, 360),
        Picture("Textures/UI/AppIcon", 256, 256),
        Picture("Textures/UI/Transition/LeftDoor", 1280, 1440),
        Picture("Textures/UI/Transition/RightDoor", 1280, 1440),
        Picture("Textures/UI/Tutorial/Hand", 160, 200),
        Picture("Textures/UI/Tutorial/Arrow", 120, 160),
        Picture("Textures/UI/Tutorial/Highlight", 240, 240),
        Picture("Textures/UI/Tutorial/Bubble", 640, 240),
        .. Enumerable.Range(1, EndingPictureCount).Select(n => Picture($"Textures/UI/Ending/Ending_{n}", 2560, 1440)),
    ];

    /// <summary>
    /// SelectMany flattens an icon and a card for each id, six pictures in all, starting with
    /// Skill_01_Icon and Skill_01_Card. The ids are strings because the leading zero is part of the
    /// path. The locked picture has the icon's size, so it can stand in an icon's place.
    /// </summary>
    private static IEnumerable<AssetEntry> SkillEntries() =>
    [
        Frames("Textures/Skills/Skill_01/SkillAnimation", 256, 256, MineFrameCount),
        Picture("Textures/Skills/Skill_02/FreezeArea", 256, 256),
        Frames("Textures/Skills/Skill_03/SkillAnimation", 256, 256, AirStrikeFrameCount),
        Picture("Textures/Skills/Skill_03/TargetMarker", 200, 120),
        Picture("Textures/Skills/Skill_03/Airplane", 400, 200),
        .. new[] { "01", "02", "03" }.SelectMany(id => new[]
        {
            Picture($"Textures/Skills/Skill_{id}/Skill_{id}_Icon", 180, 180),
            Picture($"Textures/Skills/Skill_{id}/Skill_{id}_Card", 220, 280),
        }),
        Picture("Textures/Skills/skill_locked", 180, 180),
    ];
}
