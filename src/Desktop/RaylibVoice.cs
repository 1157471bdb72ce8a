using LastLine.Platform.Audio;

namespace LastLine.Desktop;

/// <summary>
/// A voice as the audio backend drives it: fed each frame, released once it has finished. Volume and
/// mute are kept here; muting sends a volume of 0 so that the voice keeps its place. The device
/// hears the voice's own volume times its channel's master volume.
/// </summary>
internal abstract class RaylibVoice(RaylibVoice.Mix mix) : IAudioVoice
{
    private float volume = mix.Volume;
    private bool muted = mix.Muted;
    private float channelVolume = mix.ChannelVolume;

    public AudioChannel Channel { get; } = mix.Channel;

    public float ChannelVolume
    {
        get => channelVolume;
        set
        {
            channelVolume = value;
            ApplyVolume();
        }
    }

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

    protected float EffectiveVolume => muted ? 0 : volume * channelVolume;

    protected abstract void ApplyVolume();

    /// <summary>How a voice starts: its own volume and mute, and its channel with that channel's master volume.</summary>
    public readonly record struct Mix(float Volume, bool Muted, AudioChannel Channel, float ChannelVolume);
}
