namespace LastLine.Platform.Services;

/// <summary>
/// Why a folder could not be made or a file not written, in words a person can act on. The system's
/// own messages name the symptom ("The file ... already exists", "Access to the path ... is
/// denied"); the cause is found by walking up from the path to the first part of it that exists.
/// </summary>
public static class PathFailure
{
    /// <summary>Why the folder <paramref name="folder"/> could not be created.</summary>
    public static string OfFolder(string folder, Exception error) => Walk(folder, error);

    /// <summary>Why the file <paramref name="file"/> (and the folders to it) could not be written.</summary>
    public static string OfFile(string file, Exception error) =>
        Directory.Exists(file) ? "a folder of that name is in the way"
        : File.Exists(file) ? (error is UnauthorizedAccessException ? "there is no permission to replace it" : Plain(error))
        : Walk(file, error);

    private static string Walk(string path, Exception error)
    {
        for (var part = path; !string.IsNullOrEmpty(part); part = Path.GetDirectoryName(part))
        {
            if (Directory.Exists(part))
            {
                return error is UnauthorizedAccessException ? $"there is no permission to write in {part}" : Plain(error);
            }

            if (Path.Exists(part))
            {
                return part == path ? "it is a file, not a folder" : $"{part} is a file, not a folder";
            }
        }

        return Plain(error);
    }

    /// <summary>The system's message, to end a sentence of the caller's.</summary>
    private static string Plain(Exception error) => error.Message.TrimEnd('.');
}
