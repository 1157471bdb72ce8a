using LastLine.Platform.Services;
using LastLine.Platform.Storage;

namespace LastLine.Platform.Core;

/// <summary>The running engine's outside services, for game code that does not hold the engine.</summary>
public static class Application
{
    public static void Quit() => Engine.Current.Services.Host.Quit();

    public static void OpenUrl(string url) => Engine.Current.Services.Host.OpenUrl(url);

    /// <inheritdoc cref="IApplicationHost.WatchLastBattle"/>
    public static void WatchLastBattle() => Engine.Current.Services.Host.WatchLastBattle();

    /// <inheritdoc cref="IApplicationHost.WatchReplay"/>
    public static void WatchReplay(string file) => Engine.Current.Services.Host.WatchReplay(file);

    /// <inheritdoc cref="IApplicationHost.SaveNextFramePicture"/>
    public static void SaveNextFramePicture(string fileName, Action<PictureSaveResult> onDone) =>
        Engine.Current.Services.Host.SaveNextFramePicture(fileName, onDone);

    public static void CopyToClipboard(string text) => Engine.Current.Services.Host.CopyToClipboard(text);

    /// <summary>Local date and time of the player's machine.</summary>
    public static DateTime Now => Engine.Current.Services.Clock.Now;

    /// <summary>The plain preference store.</summary>
    public static IPreferenceStore Prefs => Engine.Current.Services.Stores.Plain;

    /// <summary>The tamper-evident preference store.</summary>
    public static IPreferenceStore ProtectedPrefs => Engine.Current.Services.Stores.Protected;

    public static void LogDebug(string message) => Engine.Current.Services.Log.Write(LogLevel.Debug, message);

    public static void LogInfo(string message) => Engine.Current.Services.Log.Write(LogLevel.Info, message);

    public static void LogWarning(string message) => Engine.Current.Services.Log.Write(LogLevel.Warning, message);

    public static void LogError(string message) => Engine.Current.Services.Log.Write(LogLevel.Error, message);
}
