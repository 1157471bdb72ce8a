/*
 * Walks up from the test binaries to the nearest folder that holds LastLine.sln and gives the
 * resources folder beside it, searching once, on first use, and throwing when no parent has the
 * solution.
 */
namespace LastLine.Assets.Tests;

/// <summary>The committed resources/ folder, found from wherever the tests run.</summary>
public static class ResourceFolder
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "LastLine.sln")))
            {
                return Path.Combine(dir.FullName, "resources");
            }
        }

        throw new InvalidOperationException("LastLine.sln not found above the test binaries");
    }
}
