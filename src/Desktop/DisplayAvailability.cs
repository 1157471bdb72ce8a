namespace LastLine.Desktop;

/// <summary>Whether a window can be opened at all, asked before the window library tries and fails noisily.</summary>
public static class DisplayAvailability
{
    /// <summary>Why no window can open, or null when a display may be there.</summary>
    /// <param name="usesXOrWayland">True on Linux and the BSDs, where the display comes from DISPLAY or WAYLAND_DISPLAY.</param>
    public static string? MissingReason(Func<string, string?> environment, bool usesXOrWayland) =>
        usesXOrWayland && string.IsNullOrEmpty(environment("DISPLAY")) && string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
            ? "No display: neither DISPLAY nor WAYLAND_DISPLAY is set (run under a desktop session or xvfb-run)."
            : null;

    public static bool UsesXOrWayland => OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();

    /// <summary>Why no window can open on this machine now, or null when one can.</summary>
    /// <param name="connection">
    /// The connection the check opened, if any: keep it until the window exists, so that the display
    /// server does not reset under the window library (it resets when its last client leaves).
    /// </param>
    public static string? CurrentFailure(out IDisposable? connection)
    {
        connection = null;
        if (MissingReason(Environment.GetEnvironmentVariable, UsesXOrWayland) is { } missing)
        {
            return missing;
        }

        if (!UsesXOrWayland)
        {
            return null;
        }

        connection = X11Display.Open(out var failure);
        return failure;
    }
}
