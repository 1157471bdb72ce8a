/*
 * Plays the game with scripted players and turns their results into two pictures and a Markdown
 * report. The options fix the seeds and levels; each seed's run is then reduced to per-level and
 * per-wave statistics, from which the curve, plots and text are made. Progress and errors go to
 * standard error, and bad options or a content error end with exit code 1.
 */
using System.Diagnostics;
using LastLine.Balance;
using LastLine.Game.Data;
using LastLine.Platform.Resources;

BalanceOptions options;
try
{
    options = BalanceOptions.Parse(args);
}
catch (ArgumentException problem)
{
    Console.Error.WriteLine(problem.Message);
    Console.Error.WriteLine(BalanceOptions.Usage);
    return 1;
}

var resources = ResourceLocator.Find();
var clock = Stopwatch.StartNew();
var folder = options.OutFolder ?? Path.Combine(Path.GetDirectoryName(Path.GetFullPath(resources))!, "docs");
Directory.CreateDirectory(folder);
var seeds = Enumerable.Range(1, options.Seeds).ToList();
IReadOnlyList<PlayerRuns> played;
try
{
    // PlayAll rethrows a player's own exception instead of the AggregateException, which is what
    // lets the catch below see a ContentException.
    played = Players.PlayAll(seeds, Players.AtOnce, seed => Players.Play(seed, resources, options.Levels, BalanceOptions.ReplaysOf(folder, seed)));
}
catch (ContentException problem)
{
    Console.Error.WriteLine(problem.Message);
    return 1;
}

var table = ContentTableReader.Read<LevelDataCollection>(new ResourceLibrary(resources), LevelDataController.ResourcePath).ListLevelData;
// Runs are matched by position, so each player needs an entry at every index the first player has.
var levels = played[0].Levels
    .Select((run, i) => LevelStatistics.Of(run.Level, [.. played.Select(runs => runs.Levels[i])]))
    .ToList();
var curve = new DifficultyCurve([.. levels.Select(level => level.Difficulty)]);
const string PlotName = "balance.png";
const string EndlessPlotName = "balance-endless.png";
var font = Path.Combine(resources, "Fonts", "Quicksand-Bold.ttf");
CurvePlot.Write(Path.Combine(folder, PlotName), levels, curve, font);
EndlessPlot.Write(Path.Combine(folder, EndlessPlotName), WaveStatistics.Of([.. played.Select(runs => runs.Endless)]), played.Count, font);
File.WriteAllText(Path.Combine(folder, "balance.md"), BalanceReport.Write(levels, curve, table, played, PlotName, EndlessPlotName));
Console.Error.WriteLine($"{levels.Count} levels, {seeds.Count} players, {clock.Elapsed.TotalSeconds:F0} s: {Path.Combine(folder, "balance.md")}");
return 0;
