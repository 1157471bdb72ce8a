using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using LastLine.Platform.Services;
using Raylib_cs;

namespace LastLine.Desktop;

/// <summary>
/// The window library's own log, routed into the game's: its warnings and errors only. The library
/// carries on after its platform layer fails to start and crashes inside window creation, so that
/// failure ends the program here with the one-line no-display exit. The platform layer's errors are
/// held until the window exists, so that they become part of that line rather than lines of their own.
/// </summary>
internal static unsafe class RaylibLog
{
    private const string PlatformFailure = "GLFW: Failed to initialize GLFW";
    private const string PlatformError = "GLFW: Error:";

    /// <summary>Precedes the platform layer's own words in its errors: "GLFW: Error: 65544 Description: ...".</summary>
    private const string Description = "Description:";

    private static ILogSink? sink;
    private static List<string>? heldUntilWindow;
    // Per thread: the library calls back on the thread that made the call, and pictures are decoded on others.
    [ThreadStatic]
    private static int quietCalls;

    public static void Install(ILogSink log)
    {
        sink = log;
        heldUntilWindow = [];
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    /// <summary>The window exists: what was held is an ordinary warning now.</summary>
    public static void WindowReady()
    {
        var held = heldUntilWindow ?? [];
        heldUntilWindow = null;
        foreach (var message in held)
        {
            sink?.Write(LogLevel.Warning, message);
        }
    }

    /// <summary>
    /// Runs <paramref name="call"/> with the library's own lines left out: for calls whose failure the
    /// caller reports itself in one line of the game's, which names the file and says what follows.
    /// </summary>
    public static T Quietly<T>(Func<T> call)
    {
        quietCalls++;
        try
        {
            return call();
        }
        finally
        {
            quietCalls--;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* format, sbyte* args)
    {
        var message = Logging.GetLogMessage((IntPtr)format, (IntPtr)args);
        if (message == PlatformFailure)
        {
            var why = heldUntilWindow is [.., var last] ? PlatformWords(last) : message;
            Console.Error.WriteLine($"No display: the window could not be created ({why}).");
            Environment.Exit(ExitCodes.NoDisplay);
        }

        if (quietCalls > 0)
        {
            return;
        }

        if (heldUntilWindow is not null && message.StartsWith(PlatformError, StringComparison.Ordinal))
        {
            heldUntilWindow.Add(message);
            return;
        }

        sink?.Write(level >= (int)TraceLogLevel.Error ? LogLevel.Error : LogLevel.Warning, message);
    }

    private static string PlatformWords(string error)
    {
        var at = error.IndexOf(Description, StringComparison.Ordinal);
        return at < 0 ? error : error[(at + Description.Length)..].Trim();
    }
}
