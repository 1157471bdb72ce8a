using System.Numerics;
using LastLine.Game.Core;
using LastLine.Game.UI.Dialogs;
using LastLine.Game.UI.Panels.Quests;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;
using LastLine.Platform.UI;

namespace LastLine.Game.UI.Panels.Statistics;

/// <summary>
/// The statistics panel "UI/Panels/Statistics" and its tiles "UI/StatisticsTile" (a picture over a
/// count) and "UI/StatisticsLevelTile" (a level over its time). The sections stand in a window from
/// just under the menu's top bar to the bottom edge, which the player drags up and down: every
/// section's board takes the pointer. Each section is a board 1200 wide, dark as a quest not yet done, with its heading at the
/// top left; the controller sizes the boards to their content and stacks them.
/// </summary>
public static class StatisticsPanelTemplates
{
    public const string PanelPath = "UI/Panels/Statistics";
    public const string LevelTileTemplate = "UI/StatisticsLevelTile";
    public const string BattleRowTemplate = "UI/StatisticsBattleRow";

    /// <summary>A recent battle's row and its watch button, small beside the result dialog's.</summary>
    public const float BattleRowHeight = 52;
    public const float WatchButtonSize = 44;

    private const float BattleRowWidth = SectionWidth - (2 * TextInset);

    /// <summary>The summary's five rows per column.</summary>
    public const float RowSpacing = 36;
    public const float SummaryHeight = 5 * RowSpacing;

    public const float SectionWidth = 1200;

    /// <summary>The pictures of the kinds stand this tall, in their own proportions.</summary>
    public const float TilePictureHeight = 84;

    private const float TileWidth = 124;
    private const float SectionLeft = -SectionWidth / 2;
    private const float TextInset = 24;
    private const float ColumnWidth = 520;

    private static readonly Vector2 windowSize = new(1240, 640);

    /// <summary>The tile sections in order: name, heading, cell width and height, cells per line.</summary>
    private static readonly (string Name, string Heading, float CellWidth, float CellHeight, int PerLine)[] tileSections =
    [
        (StatisticsPanelController.UnitsSection, "UNITS PLACED", 140, 136, 8),
        (StatisticsPanelController.SkillsSection, "SKILLS USED", 140, 136, 8),
        (StatisticsPanelController.ZombiesSection, "ZOMBIES KILLED", 128, 136, 9),
        (StatisticsPanelController.FastestWinsSection, "FASTEST WINS", 144, 72, 8),
        (StatisticsPanelController.RecentBattlesSection, "RECENT BATTLES", BattleRowWidth, BattleRowHeight, 1),
    ];

    public static void Register(Engine engine)
    {
        engine.Templates.Register(Master.TemplateRoot + PanelPath, BuildPanel);
        engine.Templates.Register(Master.TemplateRoot + StatisticsPanelController.TileTemplate, BuildTile);
        engine.Templates.Register(Master.TemplateRoot + LevelTileTemplate, BuildLevelTile);
        engine.Templates.Register(Master.TemplateRoot + BattleRowTemplate, BuildBattleRow);
    }

    private static GameObject BuildPanel()
    {
        var root = PanelParts.Root("StatisticsPanel");
        root.AddComponent<StatisticsPanelController>();
        var window = SceneRoots.Child(root, "SectionsWindow", 0, PanelParts.ContentTop - windowSize.Y / 2);
        window.AddComponent(new UIPanel { Depth = PanelParts.PanelDepth, ClipSize = windowSize });
        window.AddComponent(new UIScrollView { Movement = UIScrollMovement.Vertical });
        var sections = SceneRoots.Child(window, StatisticsPanelController.SectionsName, 0, windowSize.Y / 2);
        BuildSummary(Section(sections, StatisticsPanelController.SummarySection, "BATTLES"));
        foreach (var (name, heading, cellWidth, cellHeight, perLine) in tileSections)
        {
            var section = Section(sections, name, heading);
            var tiles = SceneRoots.Child(section, StatisticsPanelController.TilesName, SectionLeft + TextInset + cellWidth / 2, -StatisticsPanelController.HeadingHeight - cellHeight / 2);
            tiles.AddComponent(new UIGrid { Arrangement = UIGridArrangement.Horizontal, MaxPerLine = perLine, CellWidth = cellWidth, CellHeight = cellHeight });
        }

        var fastest = Master.GetChildByName(sections, StatisticsPanelController.FastestWinsSection)!;
        PanelParts.LeftTitle(fastest, "NoWinLabel", "No level won yet: win one and its time shows here.", SectionLeft + TextInset, -StatisticsPanelController.HeadingHeight - 36, 24, 800);
        var recent = Master.GetChildByName(sections, StatisticsPanelController.RecentBattlesSection)!;
        PanelParts.LeftTitle(recent, "NoBattleLabel", "No battle recorded yet: every battle you fight is kept here to watch.", SectionLeft + TextInset, -StatisticsPanelController.HeadingHeight - 26, 24, 900);
        return root;
    }

    /// <summary>A section: its board (sized by the controller) and its heading.</summary>
    private static GameObject Section(GameObject sections, string name, string heading)
    {
        var section = SceneRoots.Child(sections, name);
        var board = DialogParts.Picture(section, StatisticsPanelController.BoardName, PanelParts.MenuTextures + "QuestItem", 0, -100, new Vector2(SectionWidth, 200), depth: 1);
        board.BlocksInput = true;
        board.Color = QuestItemController.IncompleteTint;
        PanelParts.LeftTitle(section, "Heading", heading, SectionLeft + TextInset, -30, 28, 600).Depth = 6;
        return section;
    }

    /// <summary>Two columns of captions with their values at the column's right end.</summary>
    private static void BuildSummary(GameObject section)
    {
        var rows = StatisticsPanelController.SummaryRows;
        var perColumn = (rows.Count + 1) / 2;
        for (var i = 0; i < rows.Count; i++)
        {
            var left = SectionLeft + TextInset + (i / perColumn * (SectionWidth / 2));
            var y = -StatisticsPanelController.HeadingHeight - (RowSpacing / 2) - (i % perColumn * RowSpacing);
            var (name, caption) = rows[i];
            PanelParts.LeftTitle(section, "Caption_" + name, caption, left, y, 24, ColumnWidth).Depth = 6;
            var value = PanelParts.LeftTitle(section, StatisticsPanelController.ValuePrefix + name, "0", left, y, 24, ColumnWidth);
            value.Alignment = TextAlignment.Right;
            value.Depth = 6;
        }
    }

    private static GameObject BuildTile()
    {
        var tile = new GameObject("StatisticsTile");
        DialogParts.Picture(tile, "Picture", null, 0, 16, new Vector2(TilePictureHeight, TilePictureHeight), depth: 3);
        TileLabel(tile, "Count", -46, 26);
        return tile;
    }

    private static GameObject BuildLevelTile()
    {
        var tile = new GameObject("StatisticsLevelTile");
        TileLabel(tile, "Caption", 14, 20);
        TileLabel(tile, "Count", -14, 24);
        return tile;
    }

    /// <summary>The battle, its date and how it ended in three columns, and the round watch button at the right end.</summary>
    private static GameObject BuildBattleRow()
    {
        var row = new GameObject("StatisticsBattleRow");
        var left = -BattleRowWidth / 2;
        PanelParts.LeftTitle(row, "Battle", "", left, 0, 24, 240).Depth = 6;
        PanelParts.LeftTitle(row, "Date", "", left + 260, 0, 24, 300).Depth = 6;
        PanelParts.LeftTitle(row, "Result", "", left + 600, 0, 24, 200).Depth = 6;
        var size = new Vector2(WatchButtonSize, WatchButtonSize);
        var button = DialogParts.Picture(row, StatisticsPanelController.WatchButtonName, DialogParts.DialogTextures + "Button_Round_Orange", (BattleRowWidth / 2) - (WatchButtonSize / 2), 0, size, depth: 6).GameObject;
        button.AddComponent(new UIButton());
        DialogParts.Picture(button, "Icon", DialogParts.DialogTextures + "Icon_Play", 0, 0, size * 0.55f, depth: 7);
        return row;
    }

    /// <summary>A label no wider than the narrowest cell, so neighbouring tiles never overlap.</summary>
    private static void TileLabel(GameObject tile, string name, float y, float fontSize)
    {
        var label = DialogParts.Title(tile, name, "", 0, y, fontSize);
        label.Width = TileWidth;
        label.Depth = 6;
    }
}
