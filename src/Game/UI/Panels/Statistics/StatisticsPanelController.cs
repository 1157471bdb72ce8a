using System.Globalization;
using LastLine.Game.Battle;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.Replays;
using LastLine.Platform.Core;
using LastLine.Platform.Resources;
using LastLine.Platform.UI;

namespace LastLine.Game.UI.Panels.Statistics;

/// <summary>
/// Menu panel 4, the player's statistics: a column of sections the player scrolls through — the
/// battles and the wallet, units placed, skills used and zombies killed by kind (with their cards),
/// the fastest win of each level won, and the recent battles of the replays folder, each with a
/// button that plays it back. Everything is read from the stored statistics at every
/// opening, so the last battle shows at once; the panel only reads. Sections are stacked top-down in
/// the order of <see cref="SectionNames"/>, each as tall as its content, so a later section (the
/// recent battles) is one more name at the end. Each opening writes the figures shown to the log in one line.
/// </summary>
public class StatisticsPanelController : Component
{
    public const string TileTemplate = "UI/StatisticsTile";
    public const string SectionsName = "Sections";
    public const string TilesName = "Tiles";
    public const string BoardName = "Board";
    public const string ValuePrefix = "Value_";
    public const string LogPrefix = "Statistics shown: ";

    public const string SummarySection = "Summary";
    public const string UnitsSection = "UnitsPlaced";
    public const string SkillsSection = "SkillsUsed";
    public const string ZombiesSection = "ZombiesKilled";
    public const string FastestWinsSection = "FastestWins";
    public const string RecentBattlesSection = "RecentBattles";
    public const string WatchButtonName = "WatchButton";

    /// <summary>The newest replays listed, as many as the replays folder keeps of the last battles.</summary>
    public const int RecentBattlesShown = ReplayFolder.KeptLast;

    /// <summary>What a section takes above its content (the heading) and below it.</summary>
    public const float HeadingHeight = 50;
    public const float SectionPadding = 14;
    public const float SectionGap = 12;

    public static readonly IReadOnlyList<string> SectionNames = [SummarySection, UnitsSection, SkillsSection, ZombiesSection, FastestWinsSection, RecentBattlesSection];

    /// <summary>The rows of the summary, by the name of their value label, in two columns of five.</summary>
    public static readonly IReadOnlyList<(string Name, string Caption)> SummaryRows =
    [
        ("BattlesFought", "Battles fought"),
        ("BattlesWon", "Battles won"),
        ("BattlesLost", "Battles lost"),
        ("TimePlayed", "Time played"),
        ("BestEndless", "Best endless"),
        ("CoinsCollected", "Coins collected"),
        ("StarsEarned", "Stars earned"),
        ("StarsSpent", "Stars spent"),
        ("GemsEarned", "Gems earned"),
        ("GemsSpent", "Gems spent"),
    ];

    private const string NoWinYet = "No level won yet";

    public Template? pf_tile;

    public Template? pf_levelTile;

    public Template? pf_battleRow;

    private readonly Dictionary<string, GameObject> sections = [];

    /// <summary>Whole seconds as hours, minutes and seconds: 3725 s is "1:02:05".</summary>
    public static string Duration(int seconds)
    {
        var t = Math.Max(0, seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{t / 3600}:{t / 60 % 60:00}:{t % 60:00}");
    }

    /// <summary>A battle time as minutes, seconds and tenths: 62 500 ms is "1:02.5".</summary>
    public static string BattleTime(int milliseconds)
    {
        var tenths = Math.Max(0, milliseconds) / 100;
        return string.Create(CultureInfo.InvariantCulture, $"{tenths / 600}:{tenths / 10 % 60:00}.{tenths % 10}");
    }

    /// <summary>The endless battle's best run, as the map's pad and the endless result count it; a dash before the first.</summary>
    public static string EndlessBest(EndlessScore best) =>
        best.Waves == 0 && best.Kills == 0
            ? "-"
            : string.Create(CultureInfo.InvariantCulture, $"{best.Waves} waves, {best.Kills} kills");

    /// <summary>The text of a summary row.</summary>
    public static string SummaryValue(string name) => name switch
    {
        "BattlesFought" => Number(StatisticsKeys.BattlesFought),
        "BattlesWon" => Number(StatisticsKeys.BattlesWon),
        "BattlesLost" => Number(StatisticsKeys.BattlesLost),
        "TimePlayed" => Duration(PlayTimeClock.SecondsPlayed),
        "BestEndless" => EndlessBest(EndlessRecord.Best),
        "CoinsCollected" => Number(StatisticsKeys.CoinsCollected),
        "StarsEarned" => Number(StatisticsKeys.StarsEarned),
        "StarsSpent" => Number(StatisticsKeys.StarsSpent),
        "GemsEarned" => Number(StatisticsKeys.GemsEarned),
        "GemsSpent" => Number(StatisticsKeys.GemsSpent),
        _ => "",
    };

    public void OnOpen()
    {
        foreach (var name in SectionNames)
        {
            if (TilesOf(name) is { } tiles)
            {
                GridContent.Clear(tiles.GameObject);
            }
        }

        var shown = new List<string>();
        foreach (var (name, caption) in SummaryRows)
        {
            var value = SummaryValue(name);
            LabelText.Set(Master.GetChildByName(Section(SummarySection), ValuePrefix + name)?.GetComponent<UILabel>(), value);
            shown.Add(caption + " " + value);
        }

        shown.Add(FillKinds(UnitsSection, "Units placed", Master.UnitData?.listUnitData.Select(unit => (unit.UnitID, CharacterAnimations.UnitTextureRoot + unit.UnitID + "/Icon")), StatisticsKeys.Placed));
        shown.Add(FillKinds(SkillsSection, "Skills used", Master.SkillData?.listSkillsData.Select(skill => (skill.SkillID, SkillTableCheck.IconOf(skill.SkillID))), StatisticsKeys.SkillUsed));
        shown.Add(FillKinds(ZombiesSection, "Zombies killed", Master.EnemyData?.listEnemyData.Select(enemy => (enemy.EnemyID, ZombieCard(enemy.EnemyID))), StatisticsKeys.Kills));
        shown.Add(FillFastestWins());
        shown.Add(FillRecentBattles());
        StackSections();
        Application.LogInfo(LogPrefix + string.Join("; ", shown));
    }

    protected override void Awake()
    {
        pf_tile = Master.LoadTemplate(TileTemplate);
        pf_levelTile = Master.LoadTemplate(StatisticsPanelTemplates.LevelTileTemplate);
        pf_battleRow = Master.LoadTemplate(StatisticsPanelTemplates.BattleRowTemplate);
        if (Master.GetChildByName(GameObject, SectionsName) is { } holder)
        {
            foreach (var name in SectionNames)
            {
                if (Master.GetChildByName(holder, name) is { } section)
                {
                    sections[name] = section;
                }
            }
        }
    }

    private static string Number(string key) => LabelText.Number(PlayerStatistics.Read(key));

    /// <summary>A zombie kind's card once met; before that its locked card, as the library shows it.</summary>
    private static string ZombieCard(string enemyID) =>
        CharacterAnimations.ZombieTextureRoot + enemyID + (Master.EnemyData!.IsEnemyUnlock(enemyID) ? "/Card" : "/Card_Lock");

    private GameObject? Section(string name) => sections.GetValueOrDefault(name);

    /// <summary>One tile per kind of the table, in table order, with its picture and its count; returns the log's part.</summary>
    private string FillKinds(string sectionName, string caption, IEnumerable<(string ID, string Picture)>? kinds, Func<string, string> keyOf)
    {
        var counts = new List<string>();
        foreach (var (id, picture) in kinds ?? [])
        {
            var count = LabelText.Number(PlayerStatistics.Read(keyOf(id)));
            AddTile(sectionName, id, picture, null, count);
            counts.Add(id + " " + count);
        }

        return caption + " " + string.Join(" ", counts);
    }

    /// <summary>One tile per level won, in level order, with its fastest battle time; a line says when there is none yet.</summary>
    private string FillFastestWins()
    {
        var wins = new List<string>();
        var levels = Master.LevelData?.totalLevel ?? 0;
        for (var level = 1; level <= levels; level++)
        {
            if (PlayerStatistics.FastestWinMilliseconds(level) is { } best)
            {
                var number = LabelText.Number(level);
                AddTile(FastestWinsSection, number, null, "LEVEL " + number, BattleTime(best));
                wins.Add(number + " " + BattleTime(best));
            }
        }

        Master.GetChildByName(Section(FastestWinsSection), "NoWinLabel")?.SetActive(wins.Count == 0);
        return "Fastest wins " + (wins.Count == 0 ? NoWinYet : string.Join(" ", wins));
    }

    /// <summary>A recent battle's row: "Level 3" or "Endless", its date and time, and how it ended.</summary>
    public static (string Battle, string Date, string Result) RowTexts(ReplayHeader header) =>
        (header.Scene == SceneNames.Endless ? "Endless" : "Level " + LabelText.Number(header.Level),
            header.Date.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture),
            header.Result);

    /// <summary>
    /// One row per replay in the replays folder, newest first, each with its watch button; a replay
    /// that cannot be read is left out, since it could not be watched. A line says when there is none.
    /// </summary>
    private string FillRecentBattles()
    {
        var rows = new List<string>();
        var folder = BattleRecorder.Of(Engine.Current)?.Folder;
        foreach (var file in folder is null ? [] : ReplayFolder.Files(folder))
        {
            if (rows.Count == RecentBattlesShown)
            {
                break;
            }

            if (ReplayFolder.HeaderOf(file) is { } header)
            {
                var texts = RowTexts(header);
                AddBattleRow(rows.Count, file, texts);
                rows.Add($"{texts.Battle} {texts.Date} {texts.Result}");
            }
        }

        Master.GetChildByName(Section(RecentBattlesSection), "NoBattleLabel")?.SetActive(rows.Count == 0);
        return "Recent battles " + (rows.Count == 0 ? "none" : string.Join(", ", rows));
    }

    private void AddBattleRow(int index, string file, (string Battle, string Date, string Result) texts)
    {
        if (TilesOf(RecentBattlesSection) is not { } rows || pf_battleRow is null)
        {
            return;
        }

        var row = pf_battleRow.InstantiateAdopting(rows.GameObject);
        row.Name = RecentBattlesSection + "_" + LabelText.Number(index + 1);
        LabelText.Set(Master.GetChildByName(row, "Battle")?.GetComponent<UILabel>(), texts.Battle);
        LabelText.Set(Master.GetChildByName(row, "Date")?.GetComponent<UILabel>(), texts.Date);
        LabelText.Set(Master.GetChildByName(row, "Result")?.GetComponent<UILabel>(), texts.Result);
        if (Master.GetChildByName(row, WatchButtonName)?.GetComponent<UIButton>() is { } watch)
        {
            watch.OnClick = () =>
            {
                Master.PlaySoundButtonClick();
                Application.WatchReplay(file);
            };
        }
    }

    private void AddTile(string sectionName, string id, string? picture, string? caption, string count)
    {
        var template = sectionName == FastestWinsSection ? pf_levelTile : pf_tile;
        if (TilesOf(sectionName) is not { } tiles || template is null)
        {
            return;
        }

        var tile = template.InstantiateAdopting(tiles.GameObject);
        tile.Name = sectionName + "_" + id;
        if (picture is not null && Master.GetChildByName(tile, "Picture")?.GetComponent<UITexture>() is { } pictureWidget)
        {
            ShowInProportion(pictureWidget, Engine.Current.Services.Resources.LoadTexture(picture));
        }

        LabelText.Set(Master.GetChildByName(tile, "Caption")?.GetComponent<UILabel>(), caption ?? "");
        LabelText.Set(Master.GetChildByName(tile, "Count")?.GetComponent<UILabel>(), count);
    }

    /// <summary>A card and an icon stand equally tall, each as wide as its own art makes it.</summary>
    private static void ShowInProportion(UITexture widget, Texture? texture)
    {
        widget.Texture = texture;
        if (texture is { Width: > 0, Height: > 0 })
        {
            var height = StatisticsPanelTemplates.TilePictureHeight;
            widget.Size = new System.Numerics.Vector2(height * texture.Width / texture.Height, height);
        }
    }

    private UIGrid? TilesOf(string sectionName) => Master.GetChildByName(Section(sectionName), TilesName)?.GetComponent<UIGrid>();

    /// <summary>Lays the tiles out and stacks the sections, each under the one before and as tall as its content.</summary>
    private void StackSections()
    {
        var top = 0f;
        foreach (var name in SectionNames)
        {
            if (Section(name) is not { } section)
            {
                continue;
            }

            var height = HeadingHeight + ContentHeight(section) + SectionPadding;
            section.Transform.LocalPosition = section.Transform.LocalPosition with { Y = top };
            if (Master.GetChildByName(section, BoardName) is { } board && board.GetComponent<UITexture>() is { } picture)
            {
                picture.Size = picture.Size with { Y = height };
                board.Transform.LocalPosition = board.Transform.LocalPosition with { Y = -height / 2 };
            }

            top -= height + SectionGap;
        }
    }

    /// <summary>The summary's rows, the tiles' rows, or one line for a section with nothing to show yet.</summary>
    private static float ContentHeight(GameObject section)
    {
        if (Master.GetChildByName(section, TilesName)?.GetComponent<UIGrid>() is not { } grid)
        {
            return StatisticsPanelTemplates.SummaryHeight;
        }

        var tiles = grid.GameObject.Children.Count(tile => tile.IsAlive && !tile.IsDestroyRequested);
        var perLine = Math.Max(1, grid.MaxPerLine);
        var rows = (tiles + perLine - 1) / perLine;
        grid.Reposition();
        return Math.Max(1, rows) * grid.CellHeight;
    }
}
