namespace LastLine.Platform.Audio;

/// <summary>
/// An audio device without sound for long runs (the desktop when no device opens, the benchmarks):
/// each voice keeps time as if it were heard, and nothing is kept once the game lets go of it (a
/// recording backend would remember every sound of a long session).
/// </summary>
public sealed class SilentAudioBackend(Func<double> realTime) : IAudioBackend
{
    public IAudioVoice Play(AudioClip clip, float volume, bool loop, bool muted, AudioChannel channel) =>
        new RecordingAudioBackend.RecordedVoice(clip, volume, loop, muted, realTime(), realTime) { Channel = channel };

    /// <summary>Nothing is heard, so there is nothing to make louder or softer.</summary>
    public void SetChannelVolume(AudioChannel channel, float volume)
    {
    }

    public void Update()
    {
    }
}
