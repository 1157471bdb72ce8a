using Raylib_cs;

namespace LastLine.Desktop.Tests.Support;

/// <summary>A hidden Raylib window of the design size in the test process, for tests that read video memory back; none without a display.</summary>
public sealed class HiddenWindow : IDisposable
{
    private readonly bool opened;

    public HiddenWindow()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(1280, 720, "video memory read back");
        opened = true;
    }

    public void Dispose()
    {
        if (opened)
        {
            Raylib.CloseWindow();
        }
    }
}
