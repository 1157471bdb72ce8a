using System.Diagnostics;
using System.Text;

namespace LastLine.Desktop.Tests.Support;

/// <summary>Runs the built game executable (copied beside the tests) and collects its exit code and output.</summary>
public static class GameProcess
{
    private static readonly TimeSpan exitTimeout = TimeSpan.FromMinutes(2);

    /// <param name="environment">Variables to set for the game; a null value removes the variable.</param>
    public static (int ExitCode, string Output, string Errors) Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        using var process = Process.Start(StartInfo(args, environment)) ?? throw new InvalidOperationException("dotnet did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(exitTimeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not exit within {exitTimeout}. Errors so far: {errors.Result}");
        }

        return (process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Starts the game to be played while the test goes on; disposing it ends the game.</summary>
    public static RunningGame Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?> environment) =>
        new(Process.Start(StartInfo(args, environment)) ?? throw new InvalidOperationException("dotnet did not start."));

    private static ProcessStartInfo StartInfo(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetTempPath(),
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "LastLine.dll"));
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
            {
                info.Environment.Remove(name);
            }
            else
            {
                info.Environment[name] = value;
            }
        }

        return info;
    }

    /// <summary>A game running beside the test, its terminal lines collected as they come.</summary>
    public sealed class RunningGame : IDisposable
    {
        private readonly Process process;
        private readonly StringBuilder lines = new();

        internal RunningGame(Process process)
        {
            this.process = process;
            process.OutputDataReceived += Collect;
            process.ErrorDataReceived += Collect;
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        public bool HasExited => process.HasExited;

        /// <summary>What the game printed so far, for a failure message.</summary>
        public string Lines
        {
            get
            {
                lock (lines)
                {
                    return lines.ToString();
                }
            }
        }

        public void Dispose()
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
            }

            process.WaitForExit();
            process.Dispose();
        }

        private void Collect(object sender, DataReceivedEventArgs e)
        {
            lock (lines)
            {
                lines.AppendLine(e.Data);
            }
        }
    }
}
