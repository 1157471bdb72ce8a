using System.Globalization;
using LastLine.Desktop.Tests.Support;
using LastLine.Game.Data;
using LastLine.Platform.Resources;

namespace LastLine.Desktop.Tests;

/// <summary>Start-up does its reading and building beside the window; what a player sees of it must not change.</summary>
public sealed class StartupTests
{
    /// <summary>The tables are checked before the window opens, so a broken one stops the game before any frame is drawn.</summary>
    [DisplayFact]
    public void ABrokenTableStopsStartUpWithCode1AndItsProblemsBeforeTheFirstFrame()
    {
        using var folder = new TemporaryFolder();
        var resources = ResourcesWith(folder, "Data/Quests/QuestData.xml", "<QuestID>10</QuestID>", "<QuestID>03</QuestID>");
        var problems = new ContentException(ContentCheck.Run(new ResourceLibrary(resources))).Message;

        var (exitCode, output, errors) = GameProcess.Run(["--resources", resources, "--frames", "1", "--screenshot", folder["shot.png"], "--data-dir", folder["data"]]);

        Assert.Equal(ExitCodes.Failure, exitCode);
        Assert.Equal("", output);
        Assert.EndsWith(problems, errors.TrimEnd(), StringComparison.Ordinal);
        Assert.Contains("quest \"03\" is listed twice", problems, StringComparison.Ordinal);
        Assert.False(File.Exists(folder["shot.png"]), "A frame was drawn from a broken table.");
    }

    [DisplayFact]
    public void StartupStatsGiveEachPhaseOnceAfterTheFirstFrameAndTheWorkBesideTheWindow()
    {
        using var folder = new TemporaryFolder();

        var (exitCode, output, errors) = GameProcess.Run(["--frames", "3", "--startup-stats", "--data-dir", folder["data"]]);

        Assert.True(exitCode == ExitCodes.Success, $"Exit code {exitCode}. Errors:\n{errors}");
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        string[] main = [StartupStats.RuntimeStart, StartupPhases.CommandLine, StartupPhases.ContentCheck, StartupPhases.Window, StartupPhases.Prepared, StartupPhases.FirstScene, StartupPhases.FirstStep, StartupPhases.FirstDraw, "total"];
        string[] beside = [StartupPhases.Stores, StartupPhases.Audio, StartupPhases.Engine, StartupPhases.Pictures];
        var names = lines.Select(PhaseName).ToList();
        Assert.Equal([StartupStats.Header, .. main, StartupStats.BesideHeader], names.Take(main.Length + 2));
        // In the order they ended, which threads side by side leave open.
        Assert.Equal(beside.Order(), names.Skip(main.Length + 2).Order());
        var milliseconds = lines.Where(line => line.StartsWith("  ", StringComparison.Ordinal)).ToDictionary(PhaseName, Milliseconds);
        Assert.All(milliseconds.Values, value => Assert.True(value >= 0, string.Join('\n', lines)));
        // The phases follow one another, so they add up to the total, to the rounding of each.
        Assert.Equal(milliseconds["total"], main.SkipLast(1).Sum(phase => milliseconds[phase]), 0.5);
    }

    /// <summary>A resources folder of the shipped pictures and sounds, with its own copy of the tables and one of them broken.</summary>
    private static string ResourcesWith(TemporaryFolder folder, string table, string find, string replace)
    {
        var shipped = ResourceLocator.Find();
        var root = folder["resources"];
        Directory.CreateDirectory(root);
        foreach (var entry in Directory.GetDirectories(shipped).Where(entry => Path.GetFileName(entry) != "Data"))
        {
            Directory.CreateSymbolicLink(Path.Combine(root, Path.GetFileName(entry)), entry);
        }

        foreach (var file in Directory.GetFiles(Path.Combine(shipped, "Data"), "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(root, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        var broken = Path.Combine(root, table);
        var text = File.ReadAllText(broken);
        Assert.Contains(find, text, StringComparison.Ordinal);
        File.WriteAllText(broken, text.Replace(find, replace, StringComparison.Ordinal));
        return root;
    }

    /// <summary>"window" of "  window    145.9   6.3   35"; a header stays whole.</summary>
    private static string PhaseName(string line) =>
        line.StartsWith("  ", StringComparison.Ordinal) ? line[2..58].TrimEnd() : line;

    private static double Milliseconds(string line) =>
        double.Parse(line[58..].Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries)[0], CultureInfo.InvariantCulture);
}
