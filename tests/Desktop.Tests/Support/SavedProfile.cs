using LastLine.Game;
using LastLine.Game.Data;
using LastLine.Platform.Services;
using LastLine.Platform.Storage;

namespace LastLine.Desktop.Tests.Support;

/// <summary>A player's data folder written the way the game writes it, for a run that starts further into the game.</summary>
public static class SavedProfile
{
    /// <summary>Saves a profile in <paramref name="folder"/> that has won the first <paramref name="levels"/> levels.</summary>
    public static string WithLevelsWon(string folder, int levels)
    {
        Directory.CreateDirectory(folder);
        var stores = PlayerStores.OpenFolder(folder, new MemoryLogSink(), new SystemClock(), GameSetup.StoreSettings());
        stores.Protected.SetInt(LevelDataController.LastLevelKey, levels);
        stores.Protected.Save();
        return folder;
    }
}
