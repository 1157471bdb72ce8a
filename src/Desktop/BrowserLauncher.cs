using System.Diagnostics;
using System.Runtime.InteropServices;

namespace LastLine.Desktop;

/// <summary>
/// Opens web links in the system browser. The link is handed over as one argument, never through a
/// command shell, and only http and https links are accepted, so content cannot run a command.
/// </summary>
public static class BrowserLauncher
{
    /// <summary>How to open <paramref name="url"/> on <paramref name="os"/>, or null when it is not an absolute http(s) link.</summary>
    public static ProcessStartInfo? StartInfo(string url, OSPlatform os)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            return null;
        }

        var link = uri.AbsoluteUri;
        if (os == OSPlatform.Windows)
        {
            // The shell-execute API opens a link with its registered handler without a command interpreter.
            return new ProcessStartInfo(link) { UseShellExecute = true };
        }

        var info = new ProcessStartInfo(os == OSPlatform.OSX ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(link);
        return info;
    }

    public static OSPlatform CurrentOs =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OSPlatform.Linux;
}
