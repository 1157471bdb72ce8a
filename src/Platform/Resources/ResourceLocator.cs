namespace LastLine.Platform.Resources;

/// <summary>
/// Finds the game's resources folder: a setting first, then beside the program, then up from it (a
/// source checkout). A macOS bundle keeps them in Contents/Resources, one level above the program.
/// </summary>
public static class ResourceLocator
{
    public const string EnvironmentVariable = "LASTLINE_RESOURCES";

    private static readonly string[] folderNames = ["resources", "Resources"];

    public static string Find(string? overridePath = null) => Find(overridePath, AppContext.BaseDirectory);

    /// <param name="programFolder">Where the program lies; the search starts there.</param>
    public static string Find(string? overridePath, string programFolder)
    {
        var candidate = overridePath ?? Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrEmpty(candidate))
        {
            return Directory.Exists(candidate)
                ? Path.GetFullPath(candidate)
                : throw new DirectoryNotFoundException($"The resources folder \"{candidate}\" does not exist.");
        }

        for (var dir = new DirectoryInfo(programFolder); dir is not null; dir = dir.Parent)
        {
            foreach (var name in folderNames)
            {
                var resources = Path.Combine(dir.FullName, name);
                if (Directory.Exists(Path.Combine(resources, "Data")))
                {
                    return resources;
                }
            }
        }

        throw new DirectoryNotFoundException(
            $"No resources folder found beside {programFolder} or above it; set {EnvironmentVariable}.");
    }
}
