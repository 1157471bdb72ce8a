using System.Diagnostics;
using System.Text.Json;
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
if (options.Player is { } seed)
{
    try
    {
        Campaign.Play(seed, resources, options.Levels, run => Console.WriteLine(JsonSerializer.Serialize(run)));
        return 0;
    }
    catch (ContentException problem)
    {
        Console.Error.WriteLine(problem.Message);
        return 1;
    }
}

var clock = Stopwatch.StartNew();
var seeds = Enumerable.Range(1, options.Seeds).ToList();
var players = await Task.WhenAll(seeds.Select(s => PlayerProcess.Run(s, options.Levels)));
if (players.Any(runs => runs is null))
{
    return 1;
}

var table = ContentTableReader.Read<LevelDataCollection>(new ResourceLibrary(resources), LevelDataController.ResourcePath).ListLevelData;
var levels = players[0]!
    .Select((run, i) => LevelStatistics.Of(run.Level, [.. players.Select(runs => runs![i])]))
    .ToList();
var curve = new DifficultyCurve([.. levels.Select(level => level.Difficulty)]);
var folder = options.OutFolder ?? Path.Combine(Path.GetDirectoryName(Path.GetFullPath(resources))!, "docs");
Directory.CreateDirectory(folder);
const string PlotName = "balance.png";
CurvePlot.Write(Path.Combine(folder, PlotName), levels, curve, Path.Combine(resources, "Fonts", "Quicksand-Bold.ttf"));
File.WriteAllText(Path.Combine(folder, "balance.md"), BalanceReport.Write(levels, curve, table, seeds, PlotName));
Console.Error.WriteLine($"{levels.Count} levels, {seeds.Count} players, {clock.Elapsed.TotalSeconds:F0} s: {Path.Combine(folder, "balance.md")}");
return 0;
