using LastLine.Game.Core;
using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.UI;

/// <summary>
/// The sound and music switches of the title and the home panel: the object named "Sound" toggles
/// sound, the one named "Music" music, and each shows its child "X" exactly while it is off.
/// </summary>
public static class AudioSwitches
{
    public const string SoundName = "Sound";
    public const string MusicName = "Music";
    public const string OffMarkName = "X";

    public static void Toggle(object go)
    {
        var audio = Master.Audio;
        switch ((go as GameObject)?.Name)
        {
            case SoundName:
                audio?.ToggleSound();
                break;
            case MusicName:
                audio?.ToggleBackgroundMusic();
                break;
        }
    }

    public static void Show(UITexture? soundTexture, UITexture? musicTexture)
    {
        var audio = Master.Audio;
        ShowOffMark(soundTexture, audio is { isSoundOn: false });
        ShowOffMark(musicTexture, audio is { isBackgroundMusicOn: false });
    }

    private static void ShowOffMark(UITexture? texture, bool off) => Master.GetChildByName(texture?.GameObject, OffMarkName)?.SetActive(off);
}
