namespace LastLine.AssetForge.Forge;

/// <summary>Finds the repository from wherever the forge is started, so output always lands in resources/.</summary>
public static class RepositoryPaths
{
    public static string Root { get; } = FindRoot();

    public static string Resources => Path.Combine(Root, "resources");

    public static string ArtDocs => Path.Combine(Root, "docs", "art");

    /// <summary>The icons and texts the release archives carry beside the game (see tools/Packager).</summary>
    public static string PackagingIcons => Path.Combine(Root, "packaging", "icons");

    private static string FindRoot()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "LastLine.sln")))
                {
                    return dir.FullName;
                }
            }
        }

        throw new InvalidOperationException("LastLine.sln not found above the working directory");
    }
}
