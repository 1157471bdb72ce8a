using System.Globalization;
using System.Text;
using LastLine.Platform.Services;

namespace LastLine.Platform.Storage;

/// <summary>
/// Keeps a store's text in a file. A save writes a temporary file beside the live one, flushes it
/// to the disk and then renames it over the live file, so the live file is never open for writing
/// and a crash or a full disk at any moment leaves either the old save or the new one, whole.
/// </summary>
public sealed class StoreFile : IStoreMedium
{
    private static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly IClock clock;
    private readonly Func<string, Stream> openForWriting;

    /// <param name="path">The live file.</param>
    /// <param name="clock">Dates the names of damaged copies.</param>
    /// <param name="openForWriting">Opens the temporary file; tests pass one that fails.</param>
    public StoreFile(string path, IClock clock, Func<string, Stream>? openForWriting = null)
    {
        FilePath = Path.GetFullPath(path);
        TemporaryPath = FilePath + ".tmp";
        this.clock = clock;
        this.openForWriting = openForWriting ?? CreateFile;
    }

    public string FilePath { get; }

    public string TemporaryPath { get; }

    public string Name => FilePath;

    public bool DiscardInterruptedSave() => File.Exists(TemporaryPath) && TryDeleteTemporaryFile();

    public string? Read()
    {
        try
        {
            return strictUtf8.GetString(File.ReadAllBytes(FilePath)).TrimStart('\uFEFF');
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
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            WriteTemporaryFile(strictUtf8.GetBytes(contents));
            File.Move(TemporaryPath, FilePath, overwrite: true);
        }
        catch
        {
            TryDeleteTemporaryFile();
            throw;
        }
    }

    public string SetAside()
    {
        var aside = FreeDamagedCopyPath();
        File.Move(FilePath, aside, overwrite: false);
        return aside;
    }

    private static FileStream CreateFile(string path) => new(path, FileMode.Create, FileAccess.Write, FileShare.None);

    private void WriteTemporaryFile(byte[] bytes)
    {
        using var stream = openForWriting(TemporaryPath);
        stream.Write(bytes);
        if (stream is FileStream file)
            file.Flush(flushToDisk: true);
        else
            stream.Flush();
    }

    private string FreeDamagedCopyPath()
    {
        var dated = $"{FilePath}.damaged-{clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var candidate = dated;
        for (var copy = 2; File.Exists(candidate); copy++)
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
