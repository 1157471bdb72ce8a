using System.Runtime.InteropServices;
using LastLine.Platform.Services;

namespace LastLine.Platform.Storage;

/// <summary>
/// Where the player's files live: the folder given on the command line, else the one in the
/// environment, else the operating system's place for application data.
/// </summary>
public static class PlayerDataFolder
{
    public const string Option = "--data-dir";
    public const string Variable = "LASTLINE_DATA_DIR";
    public const string FolderName = "LastLine";
    public const string PlainStoreFileName = "preferences.json";
    public const string ProtectedStoreFileName = "protected.json";

    /// <summary>Resolves the folder for this process, creates it when needed and returns its full path.</summary>
    /// <exception cref="IOException">The folder cannot be created; the message says which, why and what to do.</exception>
    public static string Prepare(IReadOnlyList<string> args)
    {
        var folder = Path.GetFullPath(Resolve(args, Environment.GetEnvironmentVariable, CurrentOs()));
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"The data folder {folder} cannot be used: {PathFailure.OfFolder(folder, e)}. Name another with {Option} PATH or {Variable}.", e);
        }

        return folder;
    }

    /// <summary>
    /// The folder, from <paramref name="args"/> ("--data-dir PATH" or "--data-dir=PATH"), then the
    /// variable, then the convention of <paramref name="os"/>; touches nothing.
    /// </summary>
    public static string Resolve(IReadOnlyList<string> args, Func<string, string?> environment, OSPlatform os) =>
        FromArguments(args) ?? NonEmpty(environment(Variable)) ?? Conventional(environment, os);

    private static string? FromArguments(IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i].StartsWith(Option + "=", StringComparison.Ordinal))
                return NonEmpty(args[i][(Option.Length + 1)..]) ?? throw MissingFolder();
            if (args[i] == Option)
                return NonEmpty(i + 1 < args.Count ? args[i + 1] : null) ?? throw MissingFolder();
        }
        return null;
    }

    private static string Conventional(Func<string, string?> environment, OSPlatform os)
    {
        if (os == OSPlatform.Windows)
            return Path.Combine(Required(environment, "APPDATA"), FolderName);
        if (os == OSPlatform.OSX)
            return Path.Combine(Required(environment, "HOME"), "Library", "Application Support", FolderName);
        // Relative values of XDG_DATA_HOME are to be ignored, as the base directory convention says.
        var dataHome = NonEmpty(environment("XDG_DATA_HOME"));
        return dataHome is not null && Path.IsPathRooted(dataHome)
            ? Path.Combine(dataHome, FolderName)
            : Path.Combine(Required(environment, "HOME"), ".local", "share", FolderName);
    }

    private static string Required(Func<string, string?> environment, string variable) =>
        NonEmpty(environment(variable)) ?? throw new InvalidOperationException(
            $"Cannot tell where to keep player data: {variable} is not set. Pass {Option} PATH or set {Variable}.");

    private static string? NonEmpty(string? value) => string.IsNullOrEmpty(value) ? null : value;

    private static ArgumentException MissingFolder() => new($"{Option} needs a folder after it.", "args");

    private static OSPlatform CurrentOs() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OSPlatform.Linux;
}
