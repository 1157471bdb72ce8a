using LastLine.Game.Core;
using System.Globalization;
using LastLine.Platform.Services;

namespace LastLine.Game.Replays;

/// <summary>
/// The "replays" folder of the data folder: each replay is written whole to a ".tmp" file and then
/// moved into place, so that a stop mid-write never leaves half a replay under a replay's name.
/// It keeps the last <see cref="KeptLast"/> replays and, for every level, the best won one (most
/// stars, the newest of equals); older ones go.
/// </summary>
public static class ReplayFolder
{
    public const string FolderName = "replays";
    public const int KeptLast = 20;

    public static string In(string dataFolder) => Path.Combine(dataFolder, FolderName);

    /// <summary>"2026-12-25-101502-level-3-won.llreplay"; "endless" in place of the level for the endless battle.</summary>
    public static string FileName(ReplayHeader header) =>
        $"{header.Date.ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture)}-{Battle(header)}-{header.Result}{ReplayFile.Extension}";

    /// <summary>Writes <paramref name="replay"/> into <paramref name="folder"/> and, unless told to keep every replay, prunes it; the file written, or none (logged) when it could not be.</summary>
    public static string? Save(string folder, Replay replay, ILogSink log, bool keepAll = false)
    {
        var path = FreePath(folder, FileName(replay.Header));
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var file = File.Create(temporary))
            {
                ReplayFile.Write(file, replay);
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, path);
            if (!keepAll)
            {
                Prune(folder, log);
            }

            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Warning, $"Could not write the replay {path}: {PathFailure.OfFile(path, e)}.");
            TryDelete(temporary);
            return null;
        }
    }

    /// <summary>The replays in <paramref name="folder"/>, newest first.</summary>
    public static IReadOnlyList<string> Files(string folder) =>
        Directory.Exists(folder)
            ? [.. Directory.GetFiles(folder, "*" + ReplayFile.Extension).OrderByDescending(Path.GetFileName, StringComparer.Ordinal)]
            : [];

    private static void Prune(string folder, ILogSink log)
    {
        var files = Files(folder);
        var kept = new HashSet<string>(files.Take(KeptLast), StringComparer.Ordinal);
        var best = new Dictionary<int, (string File, int Stars)>();
        foreach (var file in files)
        {
            if (HeaderOf(file) is { Result: ReplayResults.Won, Scene: not SceneNames.Endless } header
                && (!best.TryGetValue(header.Level, out var known) || header.Stars > known.Stars))
            {
                best[header.Level] = (file, header.Stars);
            }
        }

        kept.UnionWith(best.Values.Select(b => b.File));
        foreach (var file in files.Where(f => !kept.Contains(f)))
        {
            if (!TryDelete(file))
            {
                log.Write(LogLevel.Warning, $"Could not remove the old replay {file}.");
            }
        }
    }

    /// <summary>The header of the replay <paramref name="file"/>, or none where it cannot be read.</summary>
    public static ReplayHeader? HeaderOf(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            return ReplayFile.Read(stream).Header;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ReplayException)
        {
            return null;
        }
    }

    private static string Battle(ReplayHeader header) => header.Scene == SceneNames.Endless ? "endless" : $"level-{header.Level}";

    private static string FreePath(string folder, string name)
    {
        var path = Path.Combine(folder, name);
        for (var n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(name)}-{n}{ReplayFile.Extension}");
        }

        return path;
    }

    private static bool TryDelete(string file)
    {
        try
        {
            File.Delete(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
