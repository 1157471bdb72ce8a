namespace LastLine.Platform.Audio;

/// <summary>One sound being played by the host's audio device.</summary>
public interface IAudioVoice
{
    bool IsPlaying { get; }

    float Volume { get; set; }

    bool Muted { get; set; }

    void Stop();
}
