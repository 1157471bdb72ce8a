namespace LastLine.Platform.Services;

/// <summary>What the game may ask of the program that hosts it.</summary>
public interface IApplicationHost
{
    void Quit();

    /// <summary>Opens a web link in the system browser.</summary>
    void OpenUrl(string url);

    /// <summary>
    /// Saves the next frame drawn as a PNG picture in the player's pictures folder, named
    /// <paramref name="fileName"/> or, when a file of that name is there, the first free name with
    /// "-2", "-3", ... before the extension: a saved picture is never overwritten.
    /// <paramref name="onDone"/> runs once, after that frame, with where the picture went or why it
    /// could not be written; it may run between frames, so it should only note the outcome.
    /// </summary>
    void SaveNextFramePicture(string fileName, Action<PictureSaveResult> onDone);

    /// <summary>Puts <paramref name="text"/> on the system clipboard.</summary>
    void CopyToClipboard(string text);

    /// <summary>The player asks to watch the battle just fought; a host that plays no replays does nothing.</summary>
    void WatchLastBattle();

    /// <summary>The player asks to watch the replay <paramref name="file"/>, as the battle just fought is watched.</summary>
    void WatchReplay(string file);
}
