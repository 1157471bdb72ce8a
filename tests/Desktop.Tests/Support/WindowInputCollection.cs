namespace LastLine.Desktop.Tests.Support;

/// <summary>
/// Tests that work a window with the X server's own mouse and keyboard run on their own: every run of
/// the game opens a window of the same name in the same place, and the events go to whichever is under the pointer.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowInputCollection
{
    public const string Name = "Window input";
}
