using System.Runtime.CompilerServices;

namespace LastLine.Desktop.Tests.Support;

/// <summary>
/// A test that needs a display: skipped when DISPLAY is not set. The reason goes into the test's
/// name as well, because the test runner's default output shows names and "[SKIP]" but no reasons.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public const string NoDisplay = "needs a display: DISPLAY is not set; run the tests under xvfb-run -a, as .ci/run does";

    public DisplayFactAttribute([CallerMemberName] string test = "")
        : this(test, Environment.GetEnvironmentVariable("DISPLAY"))
    {
    }

    public DisplayFactAttribute(string test, string? display) => SkipWithoutDisplay(this, test, display);

    /// <summary>Marks <paramref name="attribute"/> skipped, with the reason in its name, when <paramref name="display"/> is not set.</summary>
    internal static void SkipWithoutDisplay(FactAttribute attribute, string test, string? display)
    {
        if (string.IsNullOrEmpty(display))
        {
            attribute.Skip = NoDisplay;
            attribute.DisplayName = $"{test} ({NoDisplay})";
        }
    }
}
