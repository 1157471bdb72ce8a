using LastLine.Tests.Architecture;

namespace LastLine.Platform.Tests.Architecture;

public sealed class FolderCycleTests
{
    /// <summary>
    /// The engine's kernel and what its frame steps: the pairs of top-level folders that still use each other,
    /// and why; a new pair fails here.
    /// </summary>
    private static readonly Dictionary<string, string> declared = new()
    {
        ["Ads<->Core"] = "the frame steps the ad network before the game and the services hold it; the ads read the frame's input, the screen and the recording",
    };

    [Fact]
    public void OnlyTheKernelsPairsOfFoldersUseEachOther()
    {
        var differences = FolderCycles.DifferencesFrom(FolderCycles.InProject("src/Platform"), declared.Keys);

        Assert.True(differences.Count == 0, string.Join("\n", differences));
    }
}
