namespace LastLine.Desktop;

/// <summary>The phases <c>--startup-stats</c> reports, in the order start-up runs them.</summary>
public static class StartupPhases
{
    public const string CommandLine = "command line, display, folders";
    public const string LevelTable = "level table (--level)";
    public const string Window = "window";
    public const string Prepared = "wait for the work beside the window";
    public const string FirstStep = "first step (scene start)";
    public const string FirstDraw = "first draw (textures, swap)";

    // Beside the window, on threads of their own: the content check beside the stores and then the
    // audio device; then the engine and its first scene; then its pictures, beside the first step.
    public const string ContentCheck = "content check";
    public const string Stores = "stores";
    public const string Audio = "audio device";
    public const string SceneLoad = "engine and first scene";
    public const string Pictures = "pictures of the first scene";
}
