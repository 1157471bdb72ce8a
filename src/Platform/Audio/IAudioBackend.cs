namespace LastLine.Platform.Audio;

/// <summary>
/// The host's audio device: the desktop plays through its sound library, tests record. Every voice
/// belongs to a channel, and the channel's master volume scales it on top of its own volume, also
/// for voices already playing when the master volume changes.
/// </summary>
public interface IAudioBackend
{
    IAudioVoice Play(AudioClip clip, float volume, bool loop, bool muted, AudioChannel channel);

    /// <summary>Sets the master volume of <paramref name="channel"/>, clamped to [0, 1]; 1 until set.</summary>
    void SetChannelVolume(AudioChannel channel, float volume);

    /// <summary>Called once a frame so the device can feed streams and retire finished voices.</summary>
    void Update();
}
