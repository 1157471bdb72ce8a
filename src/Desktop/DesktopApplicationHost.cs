using System.ComponentModel;
using System.Diagnostics;
using LastLine.Platform.Services;

namespace LastLine.Desktop;

/// <summary>What the game may ask of the window: quitting (honoured at the end of the frame) and opening links.</summary>
public sealed class DesktopApplicationHost(ILogSink log) : IApplicationHost
{
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    public void OpenUrl(string url)
    {
        var info = BrowserLauncher.StartInfo(url, BrowserLauncher.CurrentOs);
        if (info is null)
        {
            log.Write(LogLevel.Warning, $"Not opening \"{url}\": only http and https links open in the browser.");
            return;
        }

        try
        {
            using var process = Process.Start(info);
        }
        catch (Win32Exception e)
        {
            log.Write(LogLevel.Warning, $"Could not open \"{url}\" in the browser: {e.Message}");
        }
    }
}
