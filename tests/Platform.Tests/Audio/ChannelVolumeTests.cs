/*
 * Checks that a channel's volume multiplies the volume of its voices and is kept between 0 and 1.
 * One test listens through the recording backend, the other reads ChannelVolumes directly.
 */
using LastLine.Platform.Audio;

namespace LastLine.Platform.Tests.Audio;

public sealed class ChannelVolumeTests
{
    private static readonly AudioClip click = new("Audios/Sounds/click", "click.wav", 0.5f);
    private static readonly AudioClip song = new("Audios/Musics/song", "song.wav", 30f);

    [Fact]
    public void AChannelsVolumeScalesItsVoicesAlsoThoseAlreadyPlayingAndLeavesTheOtherChannelAlone()
    {
        var backend = new RecordingAudioBackend(() => 0);
        var music = (RecordingAudioBackend.RecordedVoice)backend.Play(song, 0.8f, loop: true, muted: false, AudioChannel.Music);
        var effect = (RecordingAudioBackend.RecordedVoice)backend.Play(click, 0.3f, loop: false, muted: false, AudioChannel.Effects);

        backend.SetChannelVolume(AudioChannel.Music, 0.5f);

        // The song was started before the channel changed: 0.8 * 0.5 = 0.4. The click stays at 0.3
        // because the Effects channel was not touched.
        Assert.Equal(0.4f, backend.HeardVolume(music), 4);
        Assert.Equal(0.3f, backend.HeardVolume(effect), 4);
        music.Muted = true;
        Assert.Equal(0f, backend.HeardVolume(music));
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(3f, 1f)]
    public void AChannelsVolumeStaysBetweenSilentAndFull(float set, float kept)
    {
        var volumes = new ChannelVolumes { [AudioChannel.Effects] = set };

        Assert.Equal(kept, volumes[AudioChannel.Effects]);
        // A channel that was never set reads as full volume, so setting one leaves the other at 1.
        Assert.Equal(1f, volumes[AudioChannel.Music]);
    }
}
