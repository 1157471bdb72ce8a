using System.Globalization;
using System.Text;
using LastLine.Platform.Services;

namespace LastLine.Platform.Storage;

/// <summary>
/// Keeps a store's text in a file. A save writes a temporary file beside the live one, flushes it
/// to the disk and then renames it over the live file, so the live file is never open for writing
/// and a crash or a full disk at any moment leaves either the old save or the new one, whole.
/// A folder standing where the live or the temporary file belongs would make every save fail, so
/// opening moves it aside; one that will not move is left alone and a spare name is used instead.
/// </summary>
public sealed class StoreFile : IStoreMedium
{
    private static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly IClock clock;
    private readonly ILogSink log;
    private readonly Func<string, Stream> openForWriting;
    private readonly Action<string, string> moveFolder;

    /// <param name="path">The live file.</param>
    /// <param name="clock">Dates the names of damaged copies.</param>
    /// <param name="log">Hears what opening found in the way and did about it.</param>
    /// <param name="openForWriting">Opens the temporary file; tests pass one that fails.</param>
    /// <param name="moveFolder">Moves a folder that is in the way; tests pass one that fails.</param>
    public StoreFile(string path, IClock clock, ILogSink log, Func<string, Stream>? openForWriting = null, Action<string, string>? moveFolder = null)
    {
        FilePath = Path.GetFullPath(path);
        LivePath = FilePath;
        TemporaryPath = TemporaryPathOf(FilePath);
        this.clock = clock;
        this.log = log;
        this.openForWriting = openForWriting ?? CreateFile;
        this.moveFolder = moveFolder ?? Directory.Move;
    }

    /// <summary>The file asked for.</summary>
    public string FilePath { get; }

    /// <summary>Where the values are kept: <see cref="FilePath"/>, or its spare when a folder that will not move stands there.</summary>
    public string LivePath { get; private set; }

    public string TemporaryPath { get; private set; }

    public string Name => LivePath;

    /// <summary>The name the values are kept under while a folder that will not move stands at <paramref name="path"/>: "protected-2.json" beside "protected.json".</summary>
    public static string SparePathOf(string path) =>
        Path.Combine(Path.GetDirectoryName(path)!, $"{Path.GetFileNameWithoutExtension(path)}-2{Path.GetExtension(path)}");

    public void Open()
    {
        LivePath = ChooseLivePath();
        TemporaryPath = ClearOrAvoid(TemporaryPathOf(LivePath), LivePath + ".tmp-2", "writes its temporary file as");
        if (File.Exists(TemporaryPath) && TryDeleteTemporaryFile())
            log.Write(LogLevel.Info, $"Removed the unfinished file of an interrupted save beside {Name}.");
    }

    public string? Read()
    {
        try
        {
            return strictUtf8.GetString(File.ReadAllBytes(LivePath)).TrimStart('\uFEFF');
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (DecoderFallbackException e)
        {
            throw new InvalidDataException("it is not UTF-8 text", e);
        }
    }

    public void Write(string contents)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(LivePath)!);
            WriteTemporaryFile(strictUtf8.GetBytes(contents));
            File.Move(TemporaryPath, LivePath, overwrite: true);
        }
        catch
        {
            TryDeleteTemporaryFile();
            throw;
        }
    }

    public string SetAside()
    {
        var aside = FreeDamagedCopyPath(LivePath);
        File.Move(LivePath, aside, overwrite: false);
        return aside;
    }

    public string KeepCopy()
    {
        var copy = FreeDamagedCopyPath(LivePath);
        File.Copy(LivePath, copy, overwrite: false);
        return copy;
    }

    private static string TemporaryPathOf(string path) => path + ".tmp";

    private static FileStream CreateFile(string path) => new(path, FileMode.Create, FileAccess.Write, FileShare.None);

    private string ChooseLivePath()
    {
        var spare = SparePathOf(FilePath);
        // Once progress went to the spare, it stays there until the asked-for name holds a file again,
        // so removing the folder that was in the way loses nothing.
        if (!File.Exists(FilePath) && File.Exists(spare))
        {
            log.Write(LogLevel.Info, $"The store of {FilePath} keeps its values in {spare}, where they went while a folder stood in the way.");
            return spare;
        }
        return ClearOrAvoid(FilePath, spare, "keeps its values in");
    }

    /// <summary><paramref name="path"/>, after moving aside a folder that stands there; <paramref name="spare"/> when the folder will not move.</summary>
    private string ClearOrAvoid(string path, string spare, string spareUse)
    {
        if (!Directory.Exists(path))
            return path;
        try
        {
            var aside = FreeDamagedCopyPath(path);
            moveFolder(path, aside);
            log.Write(LogLevel.Warning, $"A folder stood at {path}, where the store keeps a file; it was moved aside as {aside}.");
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Warning,
                $"A folder stands at {path}, where the store keeps a file, and it could not be moved aside ({e.Message}); the store {spareUse} {spare} instead.");
            return spare;
        }
    }

    private void WriteTemporaryFile(byte[] bytes)
    {
        using var stream = openForWriting(TemporaryPath);
        stream.Write(bytes);
        if (stream is FileStream file)
            file.Flush(flushToDisk: true);
        else
            stream.Flush();
    }

    private string FreeDamagedCopyPath(string path)
    {
        var dated = $"{path}.damaged-{clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var candidate = dated;
        for (var copy = 2; File.Exists(candidate) || Directory.Exists(candidate); copy++)
            candidate = $"{dated}-{copy}";
        return candidate;
    }

    private bool TryDeleteTemporaryFile()
    {
        try
        {
            File.Delete(TemporaryPath);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary file that will not go is harmless: the next save truncates it.
            return false;
        }
    }
}
