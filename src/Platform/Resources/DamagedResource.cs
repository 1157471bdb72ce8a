namespace LastLine.Platform.Resources;

/// <summary>
/// The one log line for a picture, sound or font file that is there but cannot be used: the file,
/// what is wrong and what the game does instead. Every reader of resource files, the engine's and
/// the window's, says it the same way, once per file.
/// </summary>
public static class DamagedResource
{
    public static string Picture(string file, string fault) => $"Damaged picture {file}: {fault}; a stand-in is drawn in its place.";

    public static string Sound(string file, string fault) => $"Damaged sound {file}: {fault}; it plays as silence.";

    public static string Font(string file, string fault) => $"Damaged font {file}: {fault}; texts use the built-in font.";
}
