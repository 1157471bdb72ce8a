namespace LastLine.Platform.Services;

/// <summary>A host without a window: it remembers what it was asked, for tests and tools.</summary>
public sealed class HeadlessApplicationHost : IApplicationHost
{
    private readonly List<string> openedUrls = [];

    public bool QuitRequested { get; private set; }

    public IReadOnlyList<string> OpenedUrls => openedUrls;

    public void Quit() => QuitRequested = true;

    public void OpenUrl(string url) => openedUrls.Add(url);
}
