using System.ComponentModel;
using System.Diagnostics;

namespace LastLine.Desktop.Tests.Support;

/// <summary>
/// A virtual screen of its own (an Xvfb the size of the game's window, so the window fills it from the
/// corner) for a test that moves the pointer and presses keys: no other test's window can open over
/// the game's and take the events.
/// </summary>
public sealed class PrivateScreen : IDisposable
{
    private readonly Process server;

    private PrivateScreen(Process server, string display)
    {
        this.server = server;
        Display = display;
    }

    /// <summary>The display name to give the game and the input, such as ":5".</summary>
    public string Display { get; }

    public static PrivateScreen Start(int width, int height)
    {
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // -displayfd: the server picks a free display and writes its number once it accepts connections.
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-noreset" })
        {
            info.ArgumentList.Add(arg);
        }

        Process server;
        try
        {
            server = Process.Start(info) ?? throw new InvalidOperationException("Xvfb did not start.");
        }
        catch (Win32Exception e)
        {
            throw new InvalidOperationException($"These tests start a virtual screen of their own, and Xvfb does not start ({e.Message}): install Debian's xvfb.", e);
        }

        server.ErrorDataReceived += static (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number))
        {
            server.Kill();
            server.Dispose();
            throw new InvalidOperationException("Xvfb gave no display number.");
        }

        return new PrivateScreen(server, ":" + number.Trim());
    }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
