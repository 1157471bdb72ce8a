namespace LastLine.Desktop.Tests.Support;

/// <summary>A test that needs a display: skipped, saying why, when DISPLAY is not set.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "No display: DISPLAY is not set. Run the tests under a virtual screen, e.g. xvfb-run -a dotnet test (as .ci/run does).";
        }
    }
}
