using System.Diagnostics;
using System.Reflection;
using System.Text.Json;

namespace LastLine.Balance;

/// <summary>
/// One scripted player in a process of its own, started as this program with --player: the game's
/// registry is static, so players can run side by side only as separate processes. Its levels and
/// then its endless battle come back as JSON lines; its warnings pass through to this console.
/// </summary>
public static class PlayerProcess
{
    public static async Task<PlayerRuns?> Run(int seed, int levels, string replays)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
        {
            start.ArgumentList.Add(Assembly.GetExecutingAssembly().Location);
        }

        foreach (var argument in new[] { "--player", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--levels", levels.ToString(System.Globalization.CultureInfo.InvariantCulture), "--replays", replays })
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        var runs = new List<LevelRun>();
        EndlessRun? endless = null;
        while (await process.StandardOutput.ReadLineAsync() is { } line)
        {
            var read = JsonSerializer.Deserialize<PlayerLine>(line)!;
            if (read.Level is { } run)
            {
                runs.Add(run);
                Console.Error.WriteLine($"seed {seed}: level {run.Level} {(run.Won ? "won" : "LOST")} after {run.Attempts.Count} attempt(s)");
            }

            if (read.Endless is { } played)
            {
                endless = played;
                Console.Error.WriteLine($"seed {seed}: endless battle, {played.WavesSurvived} waves survived, {played.Kills} kills");
            }
        }

        await process.WaitForExitAsync();
        if (process.ExitCode != 0 || endless is null)
        {
            Console.Error.WriteLine($"seed {seed}: the player stopped with exit code {process.ExitCode}{(endless is null ? " before its endless battle" : "")}");
            return null;
        }

        return new PlayerRuns(seed, runs, endless);
    }
}
