using LastLine.Platform.Audio;
using LastLine.Platform.Resources;
using LastLine.Platform.Services;
using Raylib_cs;

namespace LastLine.Desktop;

/// <summary>
/// Plays the game's sounds through the audio device: looping clips as streams (music, held loops),
/// one-shots as aliases of one loaded sound per file so that the same clip can overlap itself.
/// Finished voices are retired in <see cref="Update"/>; a channel's master volume reaches every voice
/// of it still playing. A file the sound library cannot decode plays as silence, said once in the
/// log and not tried again.
/// </summary>
public sealed class RaylibAudioBackend(ILogSink log) : IAudioBackend, IDisposable
{
    private readonly Dictionary<string, Sound?> sounds = [];
    private readonly List<RaylibVoice> voices = [];
    private readonly HashSet<string> damagedFiles = new(StringComparer.Ordinal);
    private readonly ChannelVolumes channels = new();

    public IAudioVoice Play(AudioClip clip, float volume, bool loop, bool muted, AudioChannel channel)
    {
        var mixed = new RaylibVoice.Mix(volume, muted, channel, channels[channel]);
        RaylibVoice voice = loop ? StartMusic(clip, mixed) : StartSound(clip, mixed);
        if (voice.IsPlaying)
        {
            voices.Add(voice);
        }

        return voice;
    }

    public void SetChannelVolume(AudioChannel channel, float volume)
    {
        channels[channel] = volume;
        foreach (var voice in voices)
        {
            if (voice.Channel == channel)
            {
                voice.ChannelVolume = channels[channel];
            }
        }
    }

    public void Update()
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            voice.Feed();
            if (!voice.IsPlaying)
            {
                voice.Retire();
                voices.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        foreach (var voice in voices)
        {
            voice.Retire();
        }

        voices.Clear();
        foreach (var sound in sounds.Values)
        {
            if (sound is { } loaded)
            {
                Raylib.UnloadSound(loaded);
            }
        }

        sounds.Clear();
    }

    private MusicVoice StartMusic(AudioClip clip, RaylibVoice.Mix mix)
    {
        if (damagedFiles.Contains(clip.FilePath))
        {
            return MusicVoice.Silent(mix);
        }

        var music = RaylibLog.Quietly(() => Raylib.LoadMusicStream(clip.FilePath));
        if (!Raylib.IsMusicValid(music))
        {
            ReportDamaged(clip);
            return MusicVoice.Silent(mix);
        }

        return new MusicVoice(music, mix);
    }

    private SoundVoice StartSound(AudioClip clip, RaylibVoice.Mix mix) =>
        LoadedSound(clip) is { } sound ? new SoundVoice(Raylib.LoadSoundAlias(sound), mix) : SoundVoice.Silent(mix);

    private Sound? LoadedSound(AudioClip clip)
    {
        if (!sounds.TryGetValue(clip.FilePath, out var sound))
        {
            var loaded = RaylibLog.Quietly(() => Raylib.LoadSound(clip.FilePath));
            sound = Raylib.IsSoundValid(loaded) ? loaded : null;
            if (sound is null)
            {
                ReportDamaged(clip);
            }

            sounds[clip.FilePath] = sound;
        }

        return sound;
    }

    private void ReportDamaged(AudioClip clip)
    {
        if (damagedFiles.Add(clip.FilePath))
        {
            log.Write(LogLevel.Warning, DamagedResource.Sound(clip.FilePath, "it does not decode"));
        }
    }
}
