using LastLine.Platform.Audio;

namespace LastLine.Desktop;

/// <summary>
/// A voice as the audio backend drives it: fed each frame, released once it has finished. Volume and
/// mute are kept here; muting sends a volume of 0 so that the voice keeps its place.
/// </summary>
internal abstract class RaylibVoice(float volume, bool muted) : IAudioVoice
{
    private float volume = volume;
    private bool muted = muted;

    public abstract bool IsPlaying { get; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = value;
            ApplyVolume();
        }
    }

    public bool Muted
    {
        get => muted;
        set
        {
            muted = value;
            ApplyVolume();
        }
    }

    public abstract void Stop();

    public abstract void Feed();

    /// <summary>Frees the device's copy; the voice then reads as stopped and ignores changes.</summary>
    public abstract void Retire();

    protected float EffectiveVolume => muted ? 0 : volume;

    protected abstract void ApplyVolume();
}
