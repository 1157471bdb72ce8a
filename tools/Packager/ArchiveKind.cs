namespace LastLine.Packager;

/// <summary>What each system's players expect to unpack.</summary>
public enum ArchiveKind
{
    /// <summary>A gzipped tar, which keeps the executable's mode on Linux.</summary>
    TarGz,

    /// <summary>A zip, which Windows and macOS open with a double-click.</summary>
    Zip,
}
