/*
 * Checks the statistics panel's list of recent battles against replay files in a temporary folder.
 * Save writes real replay files through ReplayFolder, and BattleRecorder.Attach gives the engine
 * that folder before the menu scene starts. Once the panel is shown, Rows and Texts read back its
 * rows. Header builds both the saved replay and the expected file name, so the two agree as long
 * as they are given the same values.
 */
using LastLine.Game.Core;
using LastLine.Game.Replays;
using LastLine.Game.UI.Panels.Statistics;
using LastLine.Platform.Core;
using LastLine.Platform.Services;
using LastLine.Platform.UI;

namespace LastLine.Game.Tests.Menu;

/// <summary>The statistics panel's last section lists the replays folder and plays a row's battle on its button.</summary>
public sealed class RecentBattlesTests : IDisposable
{
    /// <summary>
    /// A fixed start keeps the file names and the displayed times the same on each run.
    /// </summary>
    private static readonly DateTime first = new(2026, 12, 24, 9, 5, 0);

    /// <summary>
    /// The test framework creates a new instance for each test, so each gets its own empty folder,
    /// which Dispose removes.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("lastline-recent-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheNewestTwentyReplaysAreListedNewestFirstAndARowsButtonAsksToWatchItsFile()
    {
        // 22 battles an hour apart, every third endless and the results in turn; the newest, 21 hours on, is endless and won.
        string[] results = [ReplayResults.Won, ReplayResults.Lost, ReplayResults.Left];
        for (var i = 0; i < 22; i++)
        {
            Save(i % 3 == 0 ? SceneNames.Endless : SceneNames.Play, level: 1 + (i % 5), first.AddHours(i), results[i % 3]);
        }

        // The name sorts as the newest battle but the content cannot be read as a replay, so it
        // must neither become a row nor use up one of the twenty places.
        File.WriteAllText(Path.Combine(folder, "2027-01-01-000000-level-1-won" + ReplayFile.Extension), "not a replay");
        var host = PanelDriver.MenuHost(host => BattleRecorder.Attach(host.Engine, folder));
        var panel = PanelDriver.Show<StatisticsPanelController>(host, StatisticsPanelTemplates.PanelPath);

        var rows = Rows(panel.GameObject);

        Assert.Equal(StatisticsPanelController.RecentBattlesShown, rows.Count);
        Assert.Equal(("Endless", "2026-12-25 06:05", ReplayResults.Won), Texts(rows[0]));
        // Row 2 is battle 19: 19 % 5 = 4 gives level 5, and 19 % 3 = 1 gives a normal level that
        // was lost. The last row is battle 2, so battles 0 and 1 have dropped off the list.
        Assert.Equal(("Level 5", "2026-12-25 04:05", ReplayResults.Lost), Texts(rows[2]));
        Assert.Equal(("Level 3", "2026-12-24 11:05", ReplayResults.Left), Texts(rows[^1]));
        Assert.False(Master.GetChildByName(panel.GameObject, "NoBattleLabel")!.ActiveSelf);

        // The handler is called directly and not through the pointer, so the row need not be
        // scrolled into view.
        Master.GetChildByName(rows[2], StatisticsPanelController.WatchButtonName)!.GetComponent<UIButton>()!.OnClick!();

        // Watching is only a request to the application host; the headless one keeps the path,
        // which is compared by file name.
        var asked = ((HeadlessApplicationHost)host.Engine.Services.Host).ReplayToWatch;
        Assert.Equal(ReplayFolder.FileName(Header(SceneNames.Play, 5, first.AddHours(19), ReplayResults.Lost)), Path.GetFileName(asked));
    }

    [Fact]
    public void WithoutReplaysTheSectionSaysSo()
    {
        var panel = PanelDriver.Show<StatisticsPanelController>(PanelDriver.MenuHost(host => BattleRecorder.Attach(host.Engine, folder)), StatisticsPanelTemplates.PanelPath);

        Assert.Empty(Rows(panel.GameObject));
        Assert.True(Master.GetChildByName(panel.GameObject, "NoBattleLabel")!.ActiveSelf);
    }

    /// <summary>
    /// The assertion stops the test at a failed save, where it would otherwise surface later as a
    /// missing row.
    /// </summary>
    private void Save(string scene, int level, DateTime date, string result) =>
        Assert.NotNull(ReplayFolder.Save(folder, new Replay(Header(scene, level, date, result), new StepRecording()), new MemoryLogSink(), keepAll: true));

    private static ReplayHeader Header(string scene, int level, DateTime date, string result) =>
        new(scene, level, 42, 0, "tables", date, 0, 0, 0, 1, new Dictionary<string, string>(), new Dictionary<string, string>()) { Result = result };

    /// <summary>
    /// Rows waiting to be destroyed can still be among the children, so they are left out of the
    /// count.
    /// </summary>
    private static List<GameObject> Rows(GameObject panel) =>
        [.. Master.GetChildByName(Master.GetChildByName(panel, StatisticsPanelController.RecentBattlesSection), StatisticsPanelController.TilesName)!.Children.Where(row => row.IsAlive && !row.IsDestroyRequested)];

    private static (string, string, string) Texts(GameObject row) => (Text(row, "Battle"), Text(row, "Date"), Text(row, "Result"));

    private static string Text(GameObject row, string name) => Master.GetChildByName(row, name)!.GetComponent<UILabel>()!.Text;
}
