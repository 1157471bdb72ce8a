using Raylib_cs;

namespace LastLine.Desktop;

/// <summary>One playing of a one-shot clip, through its own alias of the loaded sound.</summary>
internal sealed class SoundVoice : IRaylibVoice
{
    private Sound alias;
    private bool live;
    private float volume;
    private bool muted;

    public SoundVoice(Sound alias, float volume, bool muted)
    {
        this.alias = alias;
        live = true;
        this.volume = volume;
        this.muted = muted;
        Apply();
        Raylib.PlaySound(alias);
    }

    private SoundVoice(float volume, bool muted)
    {
        this.volume = volume;
        this.muted = muted;
    }

    public bool IsPlaying => live && Raylib.IsSoundPlaying(alias);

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
    public static SoundVoice Silent(float volume, bool muted) => new(volume, muted);

    public void Stop()
    {
        if (live)
        {
            Raylib.StopSound(alias);
        }
    }

    public void Feed()
    {
    }

    public void Retire()
    {
        if (!live)
        {
            return;
        }

        live = false;
        Raylib.UnloadSoundAlias(alias);
        alias = default;
    }

    private void Apply()
    {
        if (live)
        {
            Raylib.SetSoundVolume(alias, muted ? 0 : volume);
        }
    }
}
