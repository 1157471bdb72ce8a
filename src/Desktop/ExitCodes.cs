namespace LastLine.Desktop;

/// <summary>What the program's exit code says.</summary>
public static class ExitCodes
{
    public const int Success = 0;

    /// <summary>A bad command line, a missing folder, a data folder that cannot be used, broken content or an unwritable screenshot.</summary>
    public const int Failure = 1;

    /// <summary>There is no display to open the window on.</summary>
    public const int NoDisplay = 2;
}
