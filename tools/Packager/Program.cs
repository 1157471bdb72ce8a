/*
 * Turns the command line into one archive per requested system. Arguments settles the targets and
 * output folder first; then each target in turn is published, laid out as a list of entries and
 * written. The first listed failure ends the run with exit code 1, and archives finished before it
 * stay on disk.
 */
using System.Reflection;

namespace LastLine.Packager;

/// <summary>
/// Builds the release archives: <c>tools/package [RID...] [--output DIR]</c>, every system when none
/// is named, into dist/ by default. The version is the build's own (Directory.Build.props), the
/// same one the game prints with --version.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        try
        {
            var (targets, output) = Arguments(args);
            var root = RepositoryRoot();
            var version = Version();
            foreach (var target in targets)
            {
                var archive = Path.Combine(output, target.ArchiveName(version));
                // Publish empties the folder it is given, so each system gets its own under
                // publish, apart from the archives.
                var published = Publisher.Publish(root, target, Path.Combine(output, "publish", target.Rid));
                var entries = ArchiveLayout.Entries(target, version, published, Path.Combine(root, "resources"), Path.Combine(root, "packaging"));
                ArchiveWriter.Write(target.Kind, entries, archive);
                Console.WriteLine($"{archive}: {new FileInfo(archive).Length / (1024.0 * 1024.0):0.0} MiB, {entries.Count} files");
            }

            return 0;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or IOException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    private static (IReadOnlyList<ReleaseTarget> Targets, string Output) Arguments(string[] args)
    {
        var output = Path.Combine(RepositoryRoot(), "dist");
        var rids = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--output")
            {
                // The increment consumes the folder, so it isn't read as a system name. The path
                // is made absolute because dotnet later runs in the repository root, where a
                // relative one would resolve differently.
                output = i + 1 < args.Length ? Path.GetFullPath(args[++i]) : throw new ArgumentException("--output needs a folder after it.");
            }
            else
            {
                rids.Add(args[i]);
            }
        }

        // ToList runs Find on each name here, so a misspelt one fails before any publishing
        // starts.
        return (rids.Count == 0 ? ReleaseTarget.All : rids.Select(ReleaseTarget.Find).ToList(), output);
    }

    private static string Version() =>
        typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? throw new InvalidOperationException("The packager was built without a version.");

    private static string RepositoryRoot()
    {
        // Climbs from the packager's own binaries, not the current directory, so the tool can be
        // started from anywhere.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "LastLine.sln")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("LastLine.sln not found above the packager.");
    }
}
