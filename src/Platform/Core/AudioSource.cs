using LastLine.Platform.Audio;

namespace LastLine.Platform.Core;

/// <summary>
/// A player of clips on an object: one main clip (optionally looping) and any number of overlapping
/// one-shots. Muting is immediate for every voice in flight; disabling the source stops them all.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<IAudioVoice> oneShots = [];
    private IAudioVoice? main;
    private bool mute;
    private float volume = 1f;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>The channel whose master volume scales this source's voices; effects unless set.</summary>
    public AudioChannel Channel { get; set; } = AudioChannel.Effects;

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0, 1);
            if (main is not null)
            {
                main.Volume = volume;
            }
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            if (main is not null)
            {
                main.Muted = value;
            }

            foreach (var voice in oneShots)
            {
                voice.Muted = value;
            }
        }
    }

    public bool IsPlaying => main is { IsPlaying: true };

    /// <summary>Plays <see cref="Clip"/> from the beginning, replacing what the main clip was playing.</summary>
    public void Play()
    {
        main?.Stop();
        main = Clip is null || !IsActiveAndEnabled ? null : Engine.Services.Audio.Play(Clip, volume, Loop, mute, Channel);
    }

    public void Stop()
    {
        main?.Stop();
        main = null;
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever is playing.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        oneShots.RemoveAll(static v => !v.IsPlaying);
        oneShots.Add(Engine.Services.Audio.Play(clip, Math.Clamp(volumeScale, 0, 1) * volume, false, mute, Channel));
    }

    protected internal override void OnDisable()
    {
        Stop();
        foreach (var voice in oneShots)
        {
            voice.Stop();
        }

        oneShots.Clear();
    }
}
