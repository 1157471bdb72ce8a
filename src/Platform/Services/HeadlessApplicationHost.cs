namespace LastLine.Platform.Services;

/// <summary>
/// A host without a window: it remembers what it was asked, for tests and tools. It draws no
/// frames, so a picture asked for waits until the test answers it.
/// </summary>
public sealed class HeadlessApplicationHost : IApplicationHost
{
    private readonly List<string> openedUrls = [];
    private readonly List<string> copiedTexts = [];
    private readonly List<PictureRequest> pictureRequests = [];

    public bool QuitRequested { get; private set; }

    public bool WatchRequested { get; private set; }

    /// <summary>The replay last asked to be watched, if any.</summary>
    public string? ReplayToWatch { get; private set; }

    public IReadOnlyList<string> OpenedUrls => openedUrls;

    /// <summary>Every text put on the clipboard, the latest last.</summary>
    public IReadOnlyList<string> CopiedTexts => copiedTexts;

    /// <summary>The pictures asked for and not yet answered, in order.</summary>
    public IReadOnlyList<PictureRequest> PictureRequests => pictureRequests;

    public void Quit() => QuitRequested = true;

    public void OpenUrl(string url) => openedUrls.Add(url);

    public void SaveNextFramePicture(string fileName, Action<PictureSaveResult> onDone) =>
        pictureRequests.Add(new PictureRequest(fileName, onDone));

    public void CopyToClipboard(string text) => copiedTexts.Add(text);

    public void WatchLastBattle() => WatchRequested = true;

    public void WatchReplay(string file) => ReplayToWatch = file;

    /// <summary>Answers every waiting picture request, as a host does once the next frame is drawn.</summary>
    public void AnswerPictures(Func<PictureRequest, PictureSaveResult> answer)
    {
        var waiting = pictureRequests.ToList();
        pictureRequests.Clear();
        foreach (var request in waiting)
        {
            request.OnDone(answer(request));
        }
    }
}
