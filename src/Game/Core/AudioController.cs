using LastLine.Platform.Audio;
using LastLine.Platform.Core;

namespace LastLine.Game.Core;

/// <summary>
/// Plays sound effects as overlapping one-shots and one looping background music, and keeps the
/// player's two switches in the plain store. A switch mutes its source every frame rather than
/// stopping it, so music switched back on resumes where it is.
/// </summary>
public sealed class AudioController : Component
{
    public const string SoundFolder = "Audios/Sounds/";
    public const string MusicFolder = "Audios/Musics/";
    public const string SoundKey = "isSoundOn";
    public const string MusicKey = "isBackgroundMusicOn";

    /// <summary>Volume used when a caller passes -1.</summary>
    public float volumne = 1f;

    public AudioSource? audioSource_Background;

    public AudioSource? audioSource_OneShot;

    public bool isSoundOn;

    public bool isBackgroundMusicOn;

    /// <summary>Plays "Audios/Sounds/" + <paramref name="soundName"/> once; a missing clip plays nothing.</summary>
    public void PlaySound(string soundName, float thisVolumne)
    {
        if (audioSource_OneShot is null || LoadClip(SoundFolder + soundName) is not { } clip)
        {
            return;
        }

        audioSource_OneShot.PlayOneShot(clip, VolumeOrDefault(thisVolumne));
    }

    /// <summary>Cuts every sound effect in flight.</summary>
    public void StopSound()
    {
        if (audioSource_OneShot is null)
        {
            return;
        }

        audioSource_OneShot.Enabled = false;
        audioSource_OneShot.Enabled = true;
    }

    /// <summary>Loops "Audios/Musics/" + <paramref name="musicName"/>; the same music already playing goes on unless a restart is asked for.</summary>
    public void PlayBackgroundMusic(string musicName, float thisVolumne, bool startAgainIfPlaying)
    {
        var source = audioSource_Background;
        if (source is null)
        {
            return;
        }

        if (!startAgainIfPlaying && source.IsPlaying && source.Clip?.Name == musicName)
        {
            return;
        }

        source.Clip = LoadClip(MusicFolder + musicName);
        source.Loop = true;
        source.Volume = VolumeOrDefault(thisVolumne);
        source.Play();
    }

    public void StopBackgroundMusic() => audioSource_Background?.Stop();

    public void ToggleSound()
    {
        isSoundOn = !isSoundOn;
        StoreSwitch(SoundKey, isSoundOn);
    }

    public void ToggleBackgroundMusic()
    {
        isBackgroundMusicOn = !isBackgroundMusicOn;
        StoreSwitch(MusicKey, isBackgroundMusicOn);
    }

    protected override void Awake()
    {
        Registry.Of(Engine).Slot<AudioController>().Claim(this);

        TakeOwnSources();
        // The music follows the music volume, whatever else the object's sources play.
        audioSource_Background!.Channel = AudioChannel.Music;
        isSoundOn = Application.Prefs.GetInt(SoundKey, 1) == 1;
        isBackgroundMusicOn = Application.Prefs.GetInt(MusicKey, 1) == 1;
    }

    protected override void Update()
    {
        if (audioSource_Background is not null)
        {
            audioSource_Background.Mute = !isBackgroundMusicOn;
        }

        if (audioSource_OneShot is not null)
        {
            audioSource_OneShot.Mute = !isSoundOn;
        }
    }

    private static void StoreSwitch(string key, bool on)
    {
        Application.Prefs.SetInt(key, on ? 1 : 0);
        Application.Prefs.Save();
    }

    private static AudioClip? LoadClip(string path) => Engine.Current.Services.Resources.LoadAudioClip(path);

    private void TakeOwnSources()
    {
        if (audioSource_Background is not null && audioSource_OneShot is not null)
        {
            return;
        }

        var sources = GameObject.GetComponents<AudioSource>();
        if (sources.Count < 2)
        {
            throw new InvalidOperationException($"The audio controller on \"{Name}\" needs two audio sources on its object; it has {sources.Count}.");
        }

        audioSource_Background = sources[0];
        audioSource_OneShot = sources[1];
    }

    private float VolumeOrDefault(float thisVolumne) => thisVolumne == -1f ? volumne : thisVolumne;
}
