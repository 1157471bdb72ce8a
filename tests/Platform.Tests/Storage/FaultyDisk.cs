namespace LastLine.Platform.Tests.Storage;

/// <summary>Opens the temporary file of a save, or fails to, as a real disk can.</summary>
public sealed class FaultyDisk
{
    public enum Fault
    {
        None,
        FullMidway,
        RefusesToCreate,
    }

    public Fault Current { get; set; }

    public Stream Open(string path) => Current switch
    {
        Fault.FullMidway => new FullDiskFileStream(path),
        Fault.RefusesToCreate => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
        _ => new FileStream(path, FileMode.Create),
    };
}
