using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace LastLine.Desktop;

/// <summary>
/// The figures of <c>--startup-stats</c>: the milliseconds of each phase from the process's start to
/// the first frame on screen, how much of each went into compiling the program's code just in time
/// (the main cost of a start without ready-to-run code), and the same for the work done beside them
/// on other threads. Phases are marked as they end, always, since a mark costs next to nothing; only
/// the report, printed after the first frame, asks the system when the process started.
/// </summary>
public sealed class StartupStats
{
    /// <summary>The phase before <see cref="Program.Main"/>: the runtime starting and loading the program.</summary>
    public const string RuntimeStart = "runtime start to Main";

    public const string Header = "startup, phase by phase up to the first frame on screen:   ms  JIT ms  methods";

    public const string BesideHeader = "beside them, on other threads:";

    private readonly Moment mainEntered = Moment.Now();
    private readonly List<(string Phase, Moment Ended)> phases = [];
    private readonly List<(string Phase, Moment Started, Moment Ended)> beside = [];

    /// <summary>Ends <paramref name="phase"/> now; it began when the phase before it ended.</summary>
    public void Mark(string phase) => phases.Add((phase, Moment.Now()));

    /// <summary>Runs <paramref name="work"/>, on any thread, as a phase beside the marked ones.</summary>
    public T Measure<T>(string phase, Func<T> work)
    {
        var started = Moment.Now();
        try
        {
            return work();
        }
        finally
        {
            var ended = Moment.Now();
            lock (beside)
            {
                beside.Add((phase, started, ended));
            }
        }
    }

    public void Measure(string phase, Action work) => Measure(phase, () =>
    {
        work();
        return true;
    });

    /// <summary>The lines printed after the first frame, with the time before Main when <paramref name="processStarted"/> is known.</summary>
    /// <param name="processStarted">When the system started the process (to 10 ms on Linux); null leaves that phase out.</param>
    /// <param name="now">The wall clock read at the same moment as <paramref name="nowTimestamp"/>.</param>
    public IReadOnlyList<string> Report(DateTime? processStarted, DateTime now, long nowTimestamp)
    {
        var beforeMain = processStarted is { } started
            ? Math.Max(0, (now - started).TotalMilliseconds - Milliseconds(nowTimestamp - mainEntered.Timestamp))
            : 0;
        var lines = new List<string> { Header };
        if (processStarted is not null)
        {
            lines.Add(Line(RuntimeStart, beforeMain));
        }

        var previous = mainEntered;
        foreach (var (phase, ended) in phases)
        {
            lines.Add(Line(phase, ended, previous));
            previous = ended;
        }

        lines.Add(Line("total", beforeMain + Milliseconds(previous.Timestamp - mainEntered.Timestamp)));
        lock (beside)
        {
            if (beside.Count > 0)
            {
                lines.Add(BesideHeader);
                lines.AddRange(beside.Select(phase => Line(phase.Phase, phase.Ended, phase.Started)));
            }
        }

        return lines;
    }

    /// <summary>The report for this process, read from the system's record of its start.</summary>
    public IReadOnlyList<string> Report()
    {
        using var process = Process.GetCurrentProcess();
        return Report(process.StartTime, DateTime.Now, Stopwatch.GetTimestamp());
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    private static string Line(string phase, double milliseconds) =>
        string.Create(CultureInfo.InvariantCulture, $"  {phase,-56} {milliseconds,6:F1}");

    private static string Line(string phase, Moment ended, Moment started) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"  {phase,-56} {Milliseconds(ended.Timestamp - started.Timestamp),6:F1}  {(ended.Jit - started.Jit).TotalMilliseconds,6:F1}  {ended.Methods - started.Methods,7}");

    /// <summary>A point in time with the compiling the calling thread had done by then.</summary>
    private readonly record struct Moment(long Timestamp, TimeSpan Jit, long Methods)
    {
        public static Moment Now() =>
            new(Stopwatch.GetTimestamp(), JitInfo.GetCompilationTime(currentThread: true), JitInfo.GetCompiledMethodCount(currentThread: true));
    }
}
