using LastLine.AssetCatalog;
using LastLine.AssetForge.Characters;
using LastLine.AssetForge.Forge;

namespace LastLine.Assets.Tests;

/// <summary>The forge redraws committed pictures byte for byte, so regenerating never churns the repository.</summary>
public class ForgeDeterminismTests
{
    private static readonly ForgeRegistry registry = Registered();

    [Theory]
    [InlineData("Textures/Characters/Units/Unit_03/Upgrade/Shoot")]
    [InlineData("Textures/Characters/Enemies/Enemy_06/Attack")]
    [InlineData("Textures/Characters/Enemies/Enemy_08/Card_Lock")]
    [InlineData("Textures/Effects/Explosion")]
    public void RedrawingAnEntryGivesTheCommittedBytes(string path)
    {
        var entry = AssetManifest.All.Single(e => e.Path == path);

        var files = registry.Painters[path].Render(entry);

        Assert.All(files, file => Assert.Equal(File.ReadAllBytes(Path.Combine(ResourceFolder.Root, file.RelativePath)), file.Bytes));
    }

    [Fact]
    public void EveryCharacterEntryHasAPainterAndEveryPainterAnEntry()
    {
        var characterEntries = AssetManifest.All
            .Where(e => e.Path.StartsWith("Textures/Characters/", StringComparison.Ordinal) || e.Path.StartsWith("Textures/Effects/", StringComparison.Ordinal))
            .ToList();

        Assert.Empty(ForgeRunner.FindMismatches(registry, characterEntries));
    }

    private static ForgeRegistry Registered()
    {
        var r = new ForgeRegistry();
        CharacterArt.Register(r);
        return r;
    }
}
