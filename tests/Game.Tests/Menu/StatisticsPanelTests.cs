/*
 * Checks the statistics panel of the menu from the stored counts to the label texts. The first
 * test seeds the protected store, opens the panel through its menu button and compares the rows
 * and tiles, then changes the store and sends the open message again. The second measures where
 * the sections lie on screen, and the theory calls the battle time formatter directly. The helpers
 * at the end find labels by object name, so renaming a panel object breaks the lookups.
 */
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.UI.Panels;
using LastLine.Game.UI.Panels.Statistics;
using LastLine.Platform.Core;
using LastLine.Platform.UI;
using static LastLine.Game.Tests.Menu.MenuDriver;

namespace LastLine.Game.Tests.Menu;

public sealed class StatisticsPanelTests
{
    [Fact]
    public void TheFifthButtonOpensTheStatisticsWithTheStoredCountsAndEachOpeningShowsThemAfresh()
    {
        // The lambda's host hides the outer variable, which has no value until MenuHost returns.
        var host = PanelDriver.MenuHost(host =>
        {
            var store = host.Stores.Protected;
            store.SetInt(StatisticsKeys.BattlesFought, 7);
            store.SetInt(StatisticsKeys.BattlesWon, 4);
            store.SetInt(StatisticsKeys.BattlesLost, 2);
            store.SetInt(StatisticsKeys.SecondsPlayed, 3725);
            store.SetInt(EndlessRecord.BestWavesKey, 12);
            store.SetInt(EndlessRecord.BestKillsKey, 340);
            store.SetInt(StatisticsKeys.StarsSpent, 90);
            store.SetInt(StatisticsKeys.Kills("02"), 31);
            store.SetInt(StatisticsKeys.Placed("01"), 9);
            store.SetInt(StatisticsKeys.SkillUsed("03"), 2);
            store.SetInt(StatisticsKeys.FastestWin(2), 62_540);
        });

        Click(host, "StatisticsButton");
        host.RunSeconds(DoorsTime);

        // Panels are numbered from 0, so the fifth button leads to index 4.
        Assert.Equal((4, "Statistics"), (MenuUI.currentPanel, MenuUI.titlePanel!.Text));
        var panel = MenuUI.panels[4]!;
        Assert.True(panel.ActiveInHierarchy);
        // The texts follow the order of SummaryRows, and rows whose keys were left unset read "0".
        // The 3725 seconds are 1 hour, 2 minutes and 5 seconds, hence "1:02:05".
        Assert.Equal(["7", "4", "2", "1:02:05", "12 waves, 340 kills", "0", "0", "90", "0", "0"], StatisticsPanelController.SummaryRows.Select(row => Text(panel, StatisticsPanelController.ValuePrefix + row.Name)));
        // The expected list is built from the game's own enemy data, so it keeps its length and
        // order when kinds are added; a kind without a stored count still has a tile, with "0".
        Assert.Equal(Master.EnemyData!.listEnemyData.Select(enemy => enemy.EnemyID == "02" ? "31" : "0"), Counts(panel, StatisticsPanelController.ZombiesSection));
        Assert.Equal(Master.UnitData!.listUnitData.Select(unit => unit.UnitID == "01" ? "9" : "0"), Counts(panel, StatisticsPanelController.UnitsSection));
        Assert.Equal(["0", "0", "2"], Counts(panel, StatisticsPanelController.SkillsSection));
        // Unlike the kill tiles, a fastest win has a tile only where a time is stored, so level 2
        // stands alone here.
        Assert.Equal(["1:02.5"], Counts(panel, StatisticsPanelController.FastestWinsSection));
        Assert.Equal("LEVEL 2", Text(panel, "Caption"));
        Assert.False(Master.GetChildByName(panel, "NoWinLabel")!.ActiveSelf);
        Assert.Single(host.Log.Lines, line => line.Message.StartsWith(StatisticsPanelController.LogPrefix + "Battles fought 7; Battles won 4;", StringComparison.Ordinal));

        // The panel stays open while the store changes, so the new values can appear only if
        // OnOpen reads the store again and rebuilds the win tiles.
        host.Stores.Protected.SetInt(StatisticsKeys.Kills("02"), 32);
        host.Stores.Protected.DeleteKey(StatisticsKeys.FastestWin(2));
        panel.SendMessage("OnOpen");
        host.Step();

        Assert.Equal("32", Counts(panel, StatisticsPanelController.ZombiesSection)[1]);
        Assert.Empty(Counts(panel, StatisticsPanelController.FastestWinsSection));
        Assert.True(Master.GetChildByName(panel, "NoWinLabel")!.ActiveSelf);
    }

    [Fact]
    public void TheSectionsStandOneUnderAnotherWithoutOverlappingAndTheWindowStartsUnderTheTopBar()
    {
        var host = PanelDriver.MenuHost(host => host.Stores.Protected.SetInt(StatisticsKeys.FastestWin(1), 30_000));
        var panel = PanelDriver.Show<StatisticsPanelController>(host, StatisticsPanelTemplates.PanelPath);

        var window = Master.GetChildByName(panel.GameObject, "SectionsWindow")!.GetComponent<UIPanel>()!;
        // Scrolling moves the window and its clip offset the other way: the region shown stays put.
        Assert.True(window.Transform.LocalPosition.Y + window.ClipOffset.Y + (window.ClipSize!.Value.Y / 2) <= PanelParts.ContentTop);
        // Position and Size use different units: half a board's height is divided by 360 before it
        // is added, so a board 72 high reaches 0.1 above and below its centre.
        var boards = StatisticsPanelController.SectionNames
            .Select(name => Master.GetChildByName(Master.GetChildByName(panel.GameObject, name), StatisticsPanelController.BoardName)!.GetComponent<UITexture>()!)
            .Select(board => (Top: board.Transform.Position.Y + (board.Size.Y / 2 / 360), Bottom: board.Transform.Position.Y - (board.Size.Y / 2 / 360)))
            .ToList();
        // Neighbours are compared in the order of SectionNames, which must therefore run from top
        // to bottom. The comparison is strict, so boards that just touch fail too.
        for (var i = 1; i < boards.Count; i++)
        {
            Assert.True(boards[i].Top < boards[i - 1].Bottom, $"Section {StatisticsPanelController.SectionNames[i]} overlaps the one above it.");
        }
    }

    /// <summary>
    /// 62,540 ms is 1 minute, 2 seconds and 540 ms, shown as "1:02.5". Seconds take two digits,
    /// minutes only as many as they need.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00.0")]
    [InlineData(62_540, "1:02.5")]
    [InlineData(600_000, "10:00.0")]
    public void ABattleTimeShowsMinutesSecondsAndTenths(int milliseconds, string shown) =>
        Assert.Equal(shown, StatisticsPanelController.BattleTime(milliseconds));

    private static string Text(GameObject panel, string name) => Master.GetChildByName(panel, name)!.GetComponent<UILabel>()!.Text;

    /// <summary>
    /// The search narrows to the section before it looks for the tiles, because the sections use
    /// the same child names.
    /// </summary>
    private static List<string> Counts(GameObject panel, string section) =>
        Master.GetChildByName(Master.GetChildByName(panel, section), StatisticsPanelController.TilesName)!.Children
            .Select(tile => Master.GetChildByName(tile, "Count")!.GetComponent<UILabel>()!.Text)
            .ToList();
}
