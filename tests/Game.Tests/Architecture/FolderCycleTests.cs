using LastLine.Tests.Architecture;

namespace LastLine.Game.Tests.Architecture;

public sealed class FolderCycleTests
{
    /// <summary>The pairs of top-level folders that still use each other, and why; a new pair fails here.</summary>
    private static readonly Dictionary<string, string> declared = new()
    {
        ["Battle<->Data"] = "the battle reads its tables; the table checks hold the tables to the battle's templates, animations and layout",
        ["Battle<->UI"] = "the battle drives the HUD and opens the result and pause dialogs; the HUD and the result dialog read the battle",
    };

    [Fact]
    public void OnlyTheDeclaredPairsOfFoldersUseEachOther()
    {
        var differences = FolderCycles.DifferencesFrom(FolderCycles.InProject("src/Game"), declared.Keys);

        Assert.True(differences.Count == 0, string.Join("\n", differences));
    }
}
