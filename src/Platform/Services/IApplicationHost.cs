namespace LastLine.Platform.Services;

/// <summary>What the game may ask of the program that hosts it.</summary>
public interface IApplicationHost
{
    void Quit();

    /// <summary>Opens a web link in the system browser.</summary>
    void OpenUrl(string url);
}
