namespace LastLine.Desktop;

/// <summary>Claims a new, empty file for a picture, so that nothing already saved is ever written over.</summary>
public static class UniqueFile
{
    /// <summary>Past this many pictures of one name in one second something else is wrong.</summary>
    public const int MaxTries = 1000;

    /// <summary>
    /// Creates the folder if need be and an empty file named <paramref name="fileName"/> in it, or
    /// the first of "name-2.ext", "name-3.ext", ... that does not exist; returns its full path.
    /// </summary>
    /// <exception cref="IOException">The folder or the file cannot be created, or every name is taken.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    /// <exception cref="ArgumentException"><paramref name="fileName"/> names a folder too or is empty.</exception>
    public static string Claim(string folder, string fileName)
    {
        if (fileName.Length == 0 || Path.GetFileName(fileName) != fileName || fileName is "." or "..")
        {
            throw new ArgumentException($"\"{fileName}\" is not a plain file name.", nameof(fileName));
        }

        Directory.CreateDirectory(folder);
        var stem = Path.GetFileNameWithoutExtension(fileName);
        var extension = Path.GetExtension(fileName);
        for (var n = 1; n <= MaxTries; n++)
        {
            var candidate = Path.Combine(folder, n == 1 ? fileName : $"{stem}-{n}{extension}");
            if (TryCreate(candidate))
            {
                return Path.GetFullPath(candidate);
            }
        }

        throw new IOException($"{MaxTries} files named like {fileName} are already in {folder}.");
    }

    private static bool TryCreate(string path)
    {
        if (File.Exists(path) || Directory.Exists(path))
        {
            return false;
        }

        try
        {
            // CreateNew fails if the name was taken since the check, so a file is never replaced.
            using var created = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
            return true;
        }
        catch (IOException) when (File.Exists(path) || Directory.Exists(path))
        {
            return false;
        }
    }
}
