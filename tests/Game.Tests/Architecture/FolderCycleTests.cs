using LastLine.Tests.Architecture;

namespace LastLine.Game.Tests.Architecture;

public sealed class FolderCycleTests
{
    /// <summary>The pairs of top-level folders that still use each other, and why; a new pair fails here.</summary>
    private static readonly Dictionary<string, string> declared = new()
    {
        ["Battle<->Data"] = "the battle reads its tables; the table checks hold the tables to the battle's templates, animations and endless waves",
        ["Battle<->Progress"] = "the battle counts statistics and asks the tutorial; the battle's guides watch units, zombies and lanes",
        ["Battle<->UI"] = "the battle drives the HUD and opens dialogs; the HUD and the result dialog read the battle",
        ["Progress<->UI"] = "the tutorial's guides point into the panels and dialogs; the panels start the tutorials",
    };

    [Fact]
    public void OnlyTheDeclaredPairsOfFoldersUseEachOther()
    {
        var differences = FolderCycles.DifferencesFrom(FolderCycles.InProject("src/Game"), declared.Keys);

        Assert.True(differences.Count == 0, string.Join("\n", differences));
    }
}
