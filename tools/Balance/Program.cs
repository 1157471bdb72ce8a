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
        Campaign.Play(
            seed,
            resources,
            options.Levels,
            run => Console.WriteLine(JsonSerializer.Serialize(new PlayerLine(run, null))),
            endless => Console.WriteLine(JsonSerializer.Serialize(new PlayerLine(null, endless))),
            options.Replays);
        return 0;
    }
    catch (ContentException problem)
    {
        Console.Error.WriteLine(problem.Message);
        return 1;
    }
}

var clock = Stopwatch.StartNew();
var folder = options.OutFolder ?? Path.Combine(Path.GetDirectoryName(Path.GetFullPath(resources))!, "docs");
Directory.CreateDirectory(folder);
var seeds = Enumerable.Range(1, options.Seeds).ToList();
var players = await Task.WhenAll(seeds.Select(s => PlayerProcess.Run(s, options.Levels, BalanceOptions.ReplaysOf(folder, s))));
if (players.Any(runs => runs is null))
{
    return 1;
}

var played = players.Select(runs => runs!).ToList();

var table = ContentTableReader.Read<LevelDataCollection>(new ResourceLibrary(resources), LevelDataController.ResourcePath).ListLevelData;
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
