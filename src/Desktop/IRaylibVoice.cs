using LastLine.Platform.Audio;

namespace LastLine.Desktop;

/// <summary>A voice as the audio backend drives it: fed each frame, released once it has finished.</summary>
internal interface IRaylibVoice : IAudioVoice
{
    void Feed();

    /// <summary>Frees the device's copy; the voice then reads as stopped and ignores changes.</summary>
    void Retire();
}
