namespace LastLine.Desktop;

/// <summary>
/// Where the player keeps pictures. On Linux and the BSDs, as the XDG user directories say:
/// <c>XDG_PICTURES_DIR</c> from the environment, else from <c>user-dirs.dirs</c> in the
/// configuration folder, else <c>~/Pictures</c> if it exists. On Windows and macOS, the system's
/// Pictures folder if it exists. Failing all of those, the game's data folder.
/// </summary>
public static class PicturesFolder
{
    public const string Variable = "XDG_PICTURES_DIR";
    public const string UserDirsFile = "user-dirs.dirs";

    public static string Find(string dataFolder) =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
            ? ExistingOrNull(Environment.GetFolderPath(Environment.SpecialFolder.MyPictures)) ?? dataFolder
            : FindXdg(Environment.GetEnvironmentVariable, dataFolder);

    /// <remarks>
    /// A folder named in the environment or the file need not exist yet (saving creates it); one set to
    /// the home folder itself is how the XDG file says "no such folder", so it is passed over.
    /// </remarks>
    public static string FindXdg(Func<string, string?> environment, string dataFolder)
    {
        var home = Absolute(environment("HOME"));
        return Named(environment(Variable), home)
            ?? Named(FromUserDirsFile(ConfigFolder(environment, home)), home)
            ?? (home is null ? null : ExistingOrNull(Path.Combine(home, "Pictures")))
            ?? dataFolder;
    }

    /// <summary>The value of <c>XDG_PICTURES_DIR</c> in the file, as written (quotes and escapes removed), or null.</summary>
    public static string? ReadUserDirs(IEnumerable<string> lines)
    {
        string? value = null;
        foreach (var raw in lines)
        {
            var line = raw.Trim();
            if (line.StartsWith(Variable + "=", StringComparison.Ordinal))
            {
                // The file is read by the shell, so a later line wins.
                value = Unquote(line[(Variable.Length + 1)..]);
            }
        }

        return value;
    }

    private static string? ConfigFolder(Func<string, string?> environment, string? home) =>
        Absolute(environment("XDG_CONFIG_HOME")) ?? (home is null ? null : Path.Combine(home, ".config"));

    private static string? FromUserDirsFile(string? configFolder)
    {
        if (configFolder is null)
        {
            return null;
        }

        try
        {
            var file = Path.Combine(configFolder, UserDirsFile);
            return File.Exists(file) ? ReadUserDirs(File.ReadLines(file)) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>A folder as the XDG files write it ("$HOME/Pictures" or an absolute path), unless it is home itself.</summary>
    private static string? Named(string? value, string? home)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            return null;
        }

        var path = value.StartsWith("$HOME", StringComparison.Ordinal) && home is not null
            ? home + value["$HOME".Length..]
            : value;
        path = Absolute(path);
        return path is null || (home is not null && SameFolder(path, home)) ? null : path;
    }

    /// <summary>The value without its double quotes and backslash escapes; the shell takes it unquoted too.</summary>
    private static string Unquote(string value)
    {
        var quoted = value.Length >= 2 && value[0] == '"' && value[^1] == '"';
        var inner = quoted ? value[1..^1] : value;
        var text = new System.Text.StringBuilder(inner.Length);
        for (var i = 0; i < inner.Length; i++)
        {
            if (inner[i] == '\\' && i + 1 < inner.Length)
            {
                i++;
            }

            text.Append(inner[i]);
        }

        return text.ToString();
    }

    private static string? Absolute(string? path) =>
        !string.IsNullOrWhiteSpace(path) && Path.IsPathFullyQualified(path) ? Path.GetFullPath(path) : null;

    private static bool SameFolder(string a, string b) =>
        string.Equals(Path.TrimEndingDirectorySeparator(Path.GetFullPath(a)), Path.TrimEndingDirectorySeparator(Path.GetFullPath(b)), StringComparison.Ordinal);

    private static string? ExistingOrNull(string path) => !string.IsNullOrEmpty(path) && Directory.Exists(path) ? path : null;
}
