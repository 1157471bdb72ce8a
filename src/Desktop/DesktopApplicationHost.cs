using System.ComponentModel;
using System.Diagnostics;
using LastLine.Platform.Services;
using Raylib_cs;

namespace LastLine.Desktop;

/// <summary>
/// What the game may ask of the window: quitting (honoured at the end of the frame), opening links,
/// the clipboard and pictures of the screen, which are taken of the next frame drawn
/// (<see cref="SavePendingPictures"/>) into <paramref name="picturesFolder"/>'s folder, found afresh for each picture.
/// </summary>
public sealed class DesktopApplicationHost(ILogSink log, Func<string> picturesFolder) : IApplicationHost
{
    private readonly List<PictureRequest> pendingPictures = [];

    public bool QuitRequested { get; private set; }

    /// <summary>The player asked to watch the battle just fought; the window plays it after this frame.</summary>
    public bool WatchRequested { get; set; }

    /// <summary>The replay the player asked to watch, until the window plays it.</summary>
    public string? ReplayToWatch { get; set; }

    public void Quit() => QuitRequested = true;

    public void OpenUrl(string url)
    {
        var info = BrowserLauncher.StartInfo(url, BrowserLauncher.CurrentOs);
        if (info is null)
        {
            log.Write(LogLevel.Warning, $"Not opening \"{url}\": only http and https links open in the browser.");
            return;
        }

        try
        {
            using var process = Process.Start(info);
        }
        catch (Win32Exception e)
        {
            log.Write(LogLevel.Warning, $"Could not open \"{url}\" in the browser: {e.Message}");
        }
    }

    public void SaveNextFramePicture(string fileName, Action<PictureSaveResult> onDone) =>
        pendingPictures.Add(new PictureRequest(fileName, onDone));

    public void CopyToClipboard(string text) => Raylib.SetClipboardText(text);

    public void WatchLastBattle() => WatchRequested = true;

    public void WatchReplay(string file) => ReplayToWatch = file;

    /// <summary>
    /// Writes every picture asked for since the last frame from the frame just drawn, before it is
    /// presented, cut to <paramref name="letterbox"/>'s picture without the bars; then tells each asker, who reports a failure.
    /// </summary>
    public void SavePendingPictures(Letterbox letterbox)
    {
        if (pendingPictures.Count == 0)
        {
            return;
        }

        var requests = pendingPictures.ToList();
        pendingPictures.Clear();
        foreach (var request in requests)
        {
            request.OnDone(Save(request.FileName, letterbox));
        }
    }

    private PictureSaveResult Save(string fileName, Letterbox letterbox)
    {
        var folder = picturesFolder();
        string file;
        try
        {
            file = UniqueFile.Claim(folder, fileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return PictureSaveResult.Failed(Path.Combine(folder, fileName), e.Message);
        }

        if (letterbox.IsEmpty)
        {
            TryDelete(file);
            return PictureSaveResult.Failed(file, "the window is minimised.");
        }

        try
        {
            ScreenPicture.Export(file, letterbox.Viewport);
            return PictureSaveResult.Saved(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(file);
            return PictureSaveResult.Failed(file, PathFailure.OfFile(file, e) + ".");
        }
    }

    /// <summary>Removes the empty file claimed for a picture that was not written.</summary>
    private void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Warning, $"Could not remove the empty file {file}: {e.Message}");
        }
    }
}
