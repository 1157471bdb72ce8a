using LastLine.Platform.Resources;

namespace LastLine.Desktop.Tests.Support;

/// <summary>A copy of the shipped resources folder, for a run on resources changed the way a test needs.</summary>
public static class ResourceCopy
{
    /// <summary>Copies every resource into <paramref name="folder"/> and returns it.</summary>
    public static string Make(string folder)
    {
        var shipped = ResourceLocator.Find();
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(folder, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        return folder;
    }
}
