/*
 * Lays out a throwaway input tree for packaging tests: the constructor fills a publish folder and
 * a resources folder under one new temporary directory, and disposing the object deletes that
 * directory with everything in it. The packaging folder is different: it is the repository's own,
 * found by walking up from the test binaries, and is never deleted here.
 */
namespace LastLine.Packager.Tests;

/// <summary>
/// What <c>dotnet publish</c> leaves for one system (the executable, its libraries, symbols, the
/// dump helper) beside a small resources folder, and the repository's real packaging folder.
/// </summary>
public sealed class PublishedFolder : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("lastline-package-").FullName;

    public PublishedFolder(ReleaseTarget target)
    {
        foreach (var file in new[] { target.Executable, target.NativeLibrary, "LastLine.dll", "LastLine.pdb", "createdump" })
        {
            // Each file holds its own name as text, so a test can tell from the content which file
            // was copied where.
            Write(Path.Combine(Published, file), file);
        }

        Write(Path.Combine(Resources, "Data", "Levels", "LevelData.xml"), "<levels/>");
        Write(Path.Combine(Resources, "Textures", "UI", "Logo.png"), "png");
    }

    public string Published => Path.Combine(root, "publish");

    public string Resources => Path.Combine(root, "resources");

    public static string Packaging { get; } = FindPackaging();

    public void Dispose() => Directory.Delete(root, recursive: true);

    private static void Write(string path, string text)
    {
        // The parent folders must exist first, because File.WriteAllText does not create them.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    private static string FindPackaging()
    {
        // Climbs one parent at a time; past the drive's root Parent is null, which ends the loop
        // and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "LastLine.sln")))
            {
                return Path.Combine(dir.FullName, "packaging");
            }
        }

        throw new InvalidOperationException("LastLine.sln not found above the test binaries");
    }
}
