/*
 * Runs the game as a process with --version and compares its output with the version in the
 * build's settings, found by climbing from the test binaries to the folder that holds the
 * solution.
 */
using System.Xml.Linq;
using LastLine.Desktop.Tests.Support;

namespace LastLine.Desktop.Tests;

public sealed class VersionOptionTests
{
    [Fact]
    public void VersionPrintsTheBuildsVersionWithoutOpeningAWindow()
    {
        // Null for both display variables leaves the run no display to open a window on.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

        var (exitCode, output, errors) = GameProcess.Run(["--version"], environment);

        Assert.True(exitCode == ExitCodes.Success, $"Exit code {exitCode}. Errors:\n{errors}");
        Assert.Equal($"Last Line {BuildVersion()}", output.Trim());
    }

    // Read from the build's one setting, so a second copy of the number anywhere would fail here.
    private static string BuildVersion()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "LastLine.sln")))
            {
                // Single throws when the settings hold no Version element or more than one, so an
                // ambiguous version fails too.
                return XDocument.Load(Path.Combine(dir.FullName, "Directory.Build.props")).Descendants("Version").Single().Value;
            }
        }

        throw new InvalidOperationException("LastLine.sln not found above the test binaries");
    }
}
