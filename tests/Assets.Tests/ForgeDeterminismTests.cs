/*
 * Holds the character and scenery painters against the catalogue and the committed files. Both art
 * sets register into one static registry, which the tests then share; one test renders chosen
 * entries again and compares bytes, the other matches the registry with the catalogue's texture
 * and frame folder entries.
 */
using LastLine.AssetCatalog;
using LastLine.AssetForge.Characters;
using LastLine.AssetForge.Forge;
using LastLine.AssetForge.Scenery;

namespace LastLine.Assets.Tests;

/// <summary>The forge paints exactly the catalogue's pictures and redraws committed ones byte for byte, so regenerating never churns the repository.</summary>
public class ForgeDeterminismTests
{
    private static readonly ForgeRegistry registry = Registered();

    [Theory]
    [InlineData("Textures/Characters/Units/Unit_03/Upgrade/Shoot")]
    [InlineData("Textures/Characters/Enemies/Enemy_06/Attack")]
    [InlineData("Textures/Characters/Enemies/Enemy_08/Card_Lock")]
    [InlineData("Textures/Effects/Explosion")]
    [InlineData("Textures/UI/HUD/Button_Pause")]
    [InlineData("Textures/UI/Dialog/Panel")]
    [InlineData("Textures/Skills/Skill_01/SkillAnimation")]
    public void RedrawingAnEntryGivesTheCommittedBytes(string path)
    {
        var entry = AssetManifest.All.Single(e => e.Path == path);

        var files = registry.Painters[path].Render(entry);

        // A frame folder entry can render to several files, so each is compared with the file at
        // its own relative path.
        Assert.All(files, file => Assert.Equal(File.ReadAllBytes(Path.Combine(ResourceFolder.Root, file.RelativePath)), file.Bytes));
    }

    [Fact]
    public void EveryPictureEntryHasAPainterAndEveryPainterAnEntry()
    {
        var pictureEntries = AssetManifest.All.Where(e => e.Kind is AssetKind.Texture or AssetKind.FrameFolder).ToList();

        Assert.Empty(ForgeRunner.FindMismatches(registry, pictureEntries));
    }

    private static ForgeRegistry Registered()
    {
        // Both sets have to be registered, or the other set's entries would show up as mismatches.
        var r = new ForgeRegistry();
        CharacterArt.Register(r);
        SceneryArt.Register(r);
        return r;
    }
}
