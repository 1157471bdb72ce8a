namespace LastLine.Platform.Audio;

/// <summary>
/// An audio device without sound: it remembers every voice, and a one-shot voice stops once its
/// clip's length has passed on the clock it is given, and <see cref="HeardVolume"/> tells how loud it
/// would be heard through its channel. Used headless and in tests.
/// </summary>
public sealed class RecordingAudioBackend(Func<double> realTime) : IAudioBackend
{
    private readonly List<RecordedVoice> voices = [];
    private readonly ChannelVolumes channels = new();

    public IReadOnlyList<RecordedVoice> Voices => voices;

    public IAudioVoice Play(AudioClip clip, float volume, bool loop, bool muted, AudioChannel channel)
    {
        var voice = new RecordedVoice(clip, volume, loop, muted, realTime(), realTime) { Channel = channel };
        voices.Add(voice);
        return voice;
    }

    public void SetChannelVolume(AudioChannel channel, float volume) => channels[channel] = volume;

    public float ChannelVolume(AudioChannel channel) => channels[channel];

    /// <summary>How loud <paramref name="voice"/> is heard now: its own volume times its channel's, 0 while muted.</summary>
    public float HeardVolume(RecordedVoice voice) => voice.Muted ? 0 : voice.Volume * channels[voice.Channel];

    public void Update()
    {
    }

    /// <summary>A voice that would be heard now: playing and not muted.</summary>
    public bool IsAudible(string clipName) => voices.Exists(v => v.Clip.Name == clipName && v.IsPlaying && !v.Muted);

    public sealed class RecordedVoice(AudioClip clip, float volume, bool loop, bool muted, double startedAt, Func<double> realTime) : IAudioVoice
    {
        private bool stopped;

        public AudioClip Clip { get; } = clip;

        public AudioChannel Channel { get; init; }

        public bool Loop { get; } = loop;

        public float StartVolume { get; } = volume;

        public bool StartedMuted { get; } = muted;

        public float Volume { get; set; } = volume;

        public bool Muted { get; set; } = muted;

        public bool IsPlaying => !stopped && (Loop || realTime() - startedAt < Clip.Length);

        public void Stop() => stopped = true;
    }
}
