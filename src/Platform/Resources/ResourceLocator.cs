namespace LastLine.Platform.Resources;

/// <summary>Finds the game's resources folder: a setting first, then beside the program, then up from it (a source checkout).</summary>
public static class ResourceLocator
{
    public const string EnvironmentVariable = "LASTLINE_RESOURCES";

    public static string Find(string? overridePath = null)
    {
        var candidate = overridePath ?? Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrEmpty(candidate))
        {
            return Directory.Exists(candidate)
                ? Path.GetFullPath(candidate)
                : throw new DirectoryNotFoundException($"The resources folder \"{candidate}\" does not exist.");
        }

        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var resources = Path.Combine(dir.FullName, "resources");
            if (Directory.Exists(Path.Combine(resources, "Data")))
            {
                return resources;
            }
        }

        throw new DirectoryNotFoundException(
            $"No resources folder found beside {AppContext.BaseDirectory} or above it; set {EnvironmentVariable}.");
    }
}
