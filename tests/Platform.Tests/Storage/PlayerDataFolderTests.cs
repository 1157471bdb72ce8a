/*
 * Checks how the player data folder is chosen and created. Most cases call
 * PlayerDataFolder.Resolve with arguments, a fake environment from Lookup and a system from
 * Platform, so the rules of all three systems run on one machine without reading its real
 * variables. Only the last test goes through Prepare and touches the disk, inside a StoreBench
 * folder that is removed afterwards.
 */
using System.Runtime.InteropServices;
using LastLine.Platform.Storage;

namespace LastLine.Platform.Tests.Storage;

public sealed class PlayerDataFolderTests
{
    /// <summary>
    /// Each row holds system, arguments, environment and expected folder. A folder given by option
    /// or by LASTLINE_DATA_DIR is used as it stands, while a system folder gets LastLine appended.
    /// A variable set to nothing counts as unset, a relative XDG_DATA_HOME is skipped in favour of
    /// HOME, and macOS does not look at XDG_DATA_HOME.
    /// </summary>
    public static TheoryData<string, string[], string, string> Resolutions => new()
    {
        { "Linux", ["--data-dir", "/games/saves"], "LASTLINE_DATA_DIR=/env/saves;HOME=/home/zoe", "/games/saves" },
        { "Windows", ["--windowed", "--data-dir=/games/saves"], "LASTLINE_DATA_DIR=/env/saves", "/games/saves" },
        { "Linux", ["--windowed"], "LASTLINE_DATA_DIR=/env/saves;XDG_DATA_HOME=/xdg", "/env/saves" },
        { "Linux", [], "LASTLINE_DATA_DIR=;XDG_DATA_HOME=/xdg;HOME=/home/zoe", "/xdg/LastLine" },
        { "Linux", [], "XDG_DATA_HOME=relative/data;HOME=/home/zoe", "/home/zoe/.local/share/LastLine" },
        { "Linux", [], "HOME=/home/zoe", "/home/zoe/.local/share/LastLine" },
        { "OSX", [], "XDG_DATA_HOME=/xdg;HOME=/Users/zoe", "/Users/zoe/Library/Application Support/LastLine" },
        { "Windows", [], "APPDATA=/Users/zoe/AppData/Roaming;HOME=/home/zoe", "/Users/zoe/AppData/Roaming/LastLine" },
    };

    [Theory]
    [MemberData(nameof(Resolutions))]
    public void TheFolderComesFromTheCommandLineThenTheEnvironmentThenTheSystem(
        string os, string[] args, string environment, string expected)
    {
        Assert.Equal(expected, PlayerDataFolder.Resolve(args, Lookup(environment), Platform(os)));
    }

    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--data-dir=")]
    public void AnOptionWithoutAFolderIsRefused(string option)
    {
        // HOME is set here, so a fallback was available; a broken option must still throw rather
        // than quietly use another folder.
        Assert.Throws<ArgumentException>(() => PlayerDataFolder.Resolve([option], Lookup("HOME=/home/zoe"), OSPlatform.Linux));
    }

    [Theory]
    [InlineData("Linux", "HOME")]
    [InlineData("OSX", "HOME")]
    [InlineData("Windows", "APPDATA")]
    public void WithoutTheSystemsVariableTheErrorSaysWhatToSet(string os, string variable)
    {
        var error = Assert.Throws<InvalidOperationException>(() => PlayerDataFolder.Resolve([], Lookup(""), Platform(os)));

        Assert.Contains(variable, error.Message, StringComparison.Ordinal);
        Assert.Contains(PlayerDataFolder.Option, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void PrepareCreatesTheFolder()
    {
        using var bench = new StoreBench();
        // Neither "nested" nor "saves" exists yet, so Prepare has to create the parent as well.
        var wanted = Path.Combine(bench.Folder, "nested", "saves");

        var folder = PlayerDataFolder.Prepare([PlayerDataFolder.Option, wanted]);

        Assert.Equal(wanted, folder);
        Assert.True(Directory.Exists(wanted));
    }

    private static Func<string, string?> Lookup(string assignments)
    {
        // Splitting at the first '=' only keeps later ones in the value. A name given twice makes
        // ToDictionary throw.
        var values = assignments.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(a => a.Split('=', 2))
            .ToDictionary(a => a[0], a => a[1]);
        // An unlisted name gives null, as an unset variable does.
        return name => values.GetValueOrDefault(name);
    }

    /// <summary>
    /// Any unknown name falls to Linux, so a misspelt system in a row runs the Linux rules.
    /// </summary>
    private static OSPlatform Platform(string name) => name switch
    {
        "Windows" => OSPlatform.Windows,
        "OSX" => OSPlatform.OSX,
        _ => OSPlatform.Linux,
    };
}
