using LastLine.Game;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Platform.Services;
using LastLine.Platform.Storage;

namespace LastLine.Desktop.Tests.Support;

/// <summary>A player's data folder written the way the game writes it, for a run that starts further into the game.</summary>
public static class SavedProfile
{
    /// <summary>Saves a profile in <paramref name="folder"/> that has won the first <paramref name="levels"/> levels, and so has met every guide on the way.</summary>
    public static string WithLevelsWon(string folder, int levels)
    {
        Directory.CreateDirectory(folder);
        var stores = PlayerStores.OpenFolder(folder, new MemoryLogSink(), new SystemClock(), GameSetup.StoreSettings());
        stores.Protected.SetInt(LevelDataController.LastLevelKey, levels);
        stores.Protected.Save();
        for (var guide = 0; guide < TutorialsIndex.Count; guide++)
        {
            stores.Plain.SetInt(TutorialController.DoneKeyPrefix + guide, 1);
        }

        stores.Plain.Save();
        return folder;
    }
}
