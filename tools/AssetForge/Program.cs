using LastLine.AssetForge.Audio;
using LastLine.AssetForge.Characters;
using LastLine.AssetForge.Forge;
using LastLine.AssetForge.Scenery;

namespace LastLine.AssetForge;

/// <summary>
/// Draws every texture and synthesises every sound of the game into resources/, then writes the
/// contact sheet to docs/art/. Run: <c>dotnet run --project tools/AssetForge [-- --only &lt;path prefix&gt;]</c>.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var registry = new ForgeRegistry();
        CharacterArt.Register(registry);
        SceneryArt.Register(registry);
        AudioForge.Register(registry);

        var status = ForgeRunner.Run(registry, AssetManifest.All, RepositoryPaths.Resources, OnlyPrefix(args));
        ContactSheet.Write(AssetManifest.All, RepositoryPaths.Resources, RepositoryPaths.ArtDocs);
        PlatformIcons.Write(RepositoryPaths.PackagingIcons);
        return status;
    }

    private static string OnlyPrefix(string[] args)
    {
        var at = Array.IndexOf(args, "--only");
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : "";
    }
}
