using System.Diagnostics;

namespace LastLine.Desktop.Tests.Support;

/// <summary>The game executable running in its window while a test works it; its terminal lines are gathered as they come.</summary>
internal sealed class RunningGame : IDisposable
{
    private readonly Process process;
    private readonly List<string> lines = [];

    private RunningGame(Process process)
    {
        this.process = process;
        process.ErrorDataReceived += (_, e) => Add(e.Data);
        process.OutputDataReceived += (_, e) => Add(e.Data);
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
    }

    /// <summary>Every line written so far, in order.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (lines)
            {
                return [.. lines];
            }
        }
    }

    public bool HasExited => process.HasExited;

    /// <param name="environment">Variables to set for the game; a null value removes the variable.</param>
    public static RunningGame Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null) =>
        new(Process.Start(GameProcess.StartInfo(args, environment)) ?? throw new InvalidOperationException("dotnet did not start."));

    /// <summary>Waits until the game has written <paramref name="line"/> <paramref name="times"/> times in all.</summary>
    public void WaitFor(string line, TimeSpan timeout, int times = 1)
    {
        var until = DateTime.UtcNow + timeout;
        while (Count(line) < times)
        {
            if (DateTime.UtcNow > until || process.HasExited)
            {
                throw new TimeoutException($"The game did not write \"{line}\" within {timeout}. It wrote:\n{string.Join('\n', Lines)}");
            }

            Thread.Sleep(20);
        }
    }

    public int Count(string line) => Lines.Count(l => l == line);

    /// <summary>The test is done with the game: it is stopped, as closing its window would, and its last lines are read.</summary>
    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
        }

        process.WaitForExit();
        process.Dispose();
    }

    private void Add(string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (lines)
        {
            lines.Add(line);
        }
    }
}
