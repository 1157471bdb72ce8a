using Raylib_cs;

namespace LastLine.Desktop;

/// <summary>A looping clip streamed from its file; muting sets the volume to 0 so the loop keeps its place.</summary>
internal sealed class MusicVoice : IRaylibVoice
{
    private Music music;
    private bool loaded;
    private bool live;
    private float volume;
    private bool muted;

    public MusicVoice(Music music, float volume, bool muted)
    {
        this.music = music;
        this.music.Looping = true;
        loaded = true;
        live = true;
        this.volume = volume;
        this.muted = muted;
        Raylib.PlayMusicStream(this.music);
        Apply();
    }

    private MusicVoice(float volume, bool muted)
    {
        this.volume = volume;
        this.muted = muted;
    }

    public bool IsPlaying => live;

    public float Volume
    {
        get => volume;
        set
        {
            volume = value;
            Apply();
        }
    }

    public bool Muted
    {
        get => muted;
        set
        {
            muted = value;
            Apply();
        }
    }

    /// <summary>A voice for a clip that could not load: it has already stopped.</summary>
    public static MusicVoice Silent(float volume, bool muted) => new(volume, muted);

    public void Stop() => live = false;

    public void Feed()
    {
        if (live)
        {
            Raylib.UpdateMusicStream(music);
        }
    }

    public void Retire()
    {
        if (!loaded)
        {
            return;
        }

        loaded = false;
        live = false;
        Raylib.StopMusicStream(music);
        Raylib.UnloadMusicStream(music);
        music = default;
    }

    private void Apply()
    {
        if (loaded)
        {
            Raylib.SetMusicVolume(music, muted ? 0 : volume);
        }
    }
}
