using LastLine.Desktop.Tests.Support;
using LastLine.Game;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.UI.Panels.Statistics;
using LastLine.Platform.Resources;
using LastLine.Platform.Services;
using LastLine.Platform.Storage;

namespace LastLine.Desktop.Tests;

/// <summary>The statistics panel after battles played in the window by the scripted player.</summary>
public sealed class StatisticsRunTests
{
    /// <summary>Frames enough for the first level to be won and its result settled, guided or not (it is won after about 95 s of battle).</summary>
    private const int BattleFrames = 6000;

    private static readonly TimeSpan battleRunTimeout = TimeSpan.FromMinutes(5);

    [DisplayFact]
    public void AfterTwoBattlesPlayedThroughThePointerThePanelShowsTheirTrueCounts()
    {
        using var folder = new TemporaryFolder();
        var data = folder["data"];
        PlayFirstLevel(data);
        PlayFirstLevel(data);
        var shot = folder["statistics.png"];

        var (exitCode, _, errors) = GameProcess.Run(["--scene", "Menu/Statistics", "--frames", "60", "--screenshot", shot, "--data-dir", data, "--verbose"]);

        Assert.True(exitCode == ExitCodes.Success, $"Exit code {exitCode}. Errors:\n{errors}");
        var store = PlayerStores.OpenFolder(data, new MemoryLogSink(), new SystemClock(), GameSetup.StoreSettings()).Protected;
        var level = FirstLevel();
        var kinds = ZombieKinds();
        var killed = kinds.Select(kind => store.GetInt(StatisticsKeys.Kills(kind))).ToList();
        Assert.Equal(2 * level.ListWaves.Sum(wave => wave.ListSequences.Sum(sequence => sequence.ListEnemyAtSequence.Count)), killed.Sum());
        Assert.True(store.GetInt(StatisticsKeys.Placed("01")) > 0, "No unit placed was counted.");
        var fastest = store.GetInt(StatisticsKeys.FastestWin(1));
        Assert.True(fastest > 0, "No fastest win of level 1.");

        // The log, where the panel writes the figures it shows, is the error stream; the line is an info line, which --verbose shows.
        var shown = Assert.Single(errors.Split('\n'), line => line.StartsWith(StatisticsPanelController.LogPrefix, StringComparison.Ordinal));
        Assert.StartsWith(StatisticsPanelController.LogPrefix + "Battles fought 2; Battles won 2; Battles lost 0;", shown);
        Assert.Contains($"Coins collected {store.GetInt(StatisticsKeys.CoinsCollected)};", shown);
        Assert.Contains("Zombies killed " + string.Join(" ", kinds.Zip(killed, (kind, count) => $"{kind} {count}")) + ";", shown);
        Assert.Contains($"Units placed 01 {store.GetInt(StatisticsKeys.Placed("01"))} ", shown);
        Assert.Contains($"Fastest wins 1 {StatisticsPanelController.BattleTime(fastest)};", shown);
        // The two battles' replays, as the window saved them, newest first.
        Assert.Matches(@"; Recent battles Level 1 [0-9-]+ [0-9:]+ won, Level 1 [0-9-]+ [0-9:]+ won$", shown.TrimEnd());
        // Two battles of 100 s of frames each, and the panel's own second.
        Assert.InRange(store.GetInt(StatisticsKeys.SecondsPlayed), 2 * (BattleFrames / 60) - 10, 2 * (BattleFrames / 60) + 10);

        var image = PngImage.Read(shot);
        var background = PngImage.Read(Path.Combine(ResourceLocator.Find(), "Textures/UI/Menu/PanelBackground.png"));
        // The first section's dark board lies under the top bar, its rows across the screen.
        foreach (var row in new[] { 30, 140, 210, 280 })
        {
            var differing = Enumerable.Range(100, 1080).Count(x => Differs(image[x, row], background[2 * x, 2 * row])) / 1080.0;
            Assert.True(differing > 0.8, $"Row {row} shows the bare panel picture ({differing:P0} differs).");
        }
    }

    private static void PlayFirstLevel(string data)
    {
        var (exitCode, _, errors) = GameProcess.Run(["--level", "1", "--autoplay", "--frames", BattleFrames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", data], timeout: battleRunTimeout);
        Assert.True(exitCode == ExitCodes.Success, $"Exit code {exitCode}. Errors:\n{errors}");
    }

    private static LevelData FirstLevel() =>
        ContentTableReader.Read<LevelDataCollection>(new ResourceLibrary(ResourceLocator.Find()), LevelDataController.ResourcePath).ListLevelData[0];

    private static List<string> ZombieKinds() =>
        ContentTableReader.Read<EnemyDataCollection>(new ResourceLibrary(ResourceLocator.Find()), EnemyDataController.ResourcePath).ListEnemiesData.Select(enemy => enemy.EnemyID).ToList();

    private static bool Differs((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) =>
        Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B))) > 6;
}
