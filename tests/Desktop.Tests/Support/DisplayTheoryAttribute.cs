using System.Runtime.CompilerServices;

namespace LastLine.Desktop.Tests.Support;

/// <summary>A table of cases that needs a display, skipped as a <see cref="DisplayFactAttribute"/> is.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute([CallerMemberName] string test = "") =>
        DisplayFactAttribute.SkipWithoutDisplay(this, test, Environment.GetEnvironmentVariable("DISPLAY"));
}
