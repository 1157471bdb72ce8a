namespace LastLine.Desktop;

/// <summary>The phases <c>--startup-stats</c> reports, in the order start-up runs them.</summary>
public static class StartupPhases
{
    public const string CommandLine = "command line, display, folders";
    public const string ContentCheck = "content check";
    public const string LevelTable = "level table (--level)";
    public const string Window = "window";
    public const string Prepared = "wait for the work beside the window";
    public const string FirstScene = "first scene built";
    public const string FirstStep = "first step (scene start)";
    public const string FirstDraw = "first draw (textures, swap)";

    // Beside the window, on a thread of its own: the stores, the audio device, then the engine with
    // the game installed; the first scene's pictures beside the first step.
    public const string Stores = "stores";
    public const string Audio = "audio device";
    public const string Engine = "engine";
    public const string Pictures = "pictures of the first scene";
}
