namespace LastLine.Platform.Audio;

/// <summary>The host's audio device: the desktop plays through its sound library, tests record.</summary>
public interface IAudioBackend
{
    IAudioVoice Play(AudioClip clip, float volume, bool loop, bool muted);

    /// <summary>Called once a frame so the device can feed streams and retire finished voices.</summary>
    void Update();
}
