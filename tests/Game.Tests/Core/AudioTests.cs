/*
 * Drives the AudioController through Master.Audio and reads the result from the voices the test
 * host records. Started boots a scene that holds only the persistent services, so the voices in
 * the list come from the test's own calls. Stopped voices stay in that list, which is why tests
 * look at IsPlaying or IsAudible as well as at counts. Stored switches have to be in the
 * PlayerStores before the host starts, and StoresWith prepares them.
 */
using LastLine.Game.Content;
using LastLine.Game.Core;
using LastLine.Game.Tests.Hosting;
using LastLine.Platform.Storage;

namespace LastLine.Game.Tests.Core;

public sealed class AudioTests
{
    [Theory]
    [InlineData(-1f, 1f)]
    [InlineData(0.3f, 0.3f)]
    public void ASoundPlaysOnceAtTheGivenVolumeOrTheDefaultForMinusOne(float asked, float expected)
    {
        var host = Started();

        Master.Audio!.PlaySound("snd_click", asked);

        var voice = Assert.Single(host.Audio.Voices);
        Assert.Equal("snd_click", voice.Clip.Name);
        Assert.False(voice.Loop);
        // Asking for -1 means the default, which is full volume: the first row expects 1.
        Assert.Equal(expected, voice.StartVolume, 3);
    }

    [Fact]
    public void SoundsOverlapAndAMissingClipPlaysNothing()
    {
        var host = Started();

        Master.Audio!.PlaySound("snd_click", -1);
        Master.Audio.PlaySound("snd_getGold", -1);
        Master.Audio.PlaySound("snd_no_such_sound", -1);

        // Two voices for three calls: the unknown clip neither throws nor leaves an entry.
        Assert.Equal(["snd_click", "snd_getGold"], host.Audio.Voices.Select(v => v.Clip.Name));
        Assert.True(host.Audio.IsAudible("snd_click") && host.Audio.IsAudible("snd_getGold"));
    }

    [Fact]
    public void StoppingSoundsCutsEveryEffectInFlightAndLaterOnesStillPlay()
    {
        var host = Started();
        Master.Audio!.PlaySound("snd_victory_2", -1);

        Master.Audio.StopSound();
        Master.Audio.PlaySound("snd_click", -1);

        // Voice 0 is the victory sound. It is still listed after the stop but no longer plays, and
        // the stop does not carry over to the click played afterwards.
        Assert.False(host.Audio.Voices[0].IsPlaying);
        Assert.True(host.Audio.IsAudible("snd_click"));
    }

    [Fact]
    public void TheSameMusicAskedForWithoutRestartGoesOnWhileOtherMusicReplacesIt()
    {
        var host = Started();
        var audio = Master.Audio!;
        audio.PlayBackgroundMusic("bg_menu", 1, false);
        var menuMusic = host.Audio.Voices.Single();

        audio.PlayBackgroundMusic("bg_menu", 1, false);
        // Still one voice: without restart, asking for the music already playing changes nothing.
        Assert.Single(host.Audio.Voices);
        Assert.True(menuMusic.IsPlaying && menuMusic.Loop);

        audio.PlayBackgroundMusic("bg_gameplay_1", -1, false);
        Assert.False(menuMusic.IsPlaying);
        Assert.True(host.Audio.IsAudible("bg_gameplay_1"));

        audio.PlayBackgroundMusic("bg_gameplay_1", 0.7f, true);
        // Voices so far are the menu music, the first gameplay music and its restart. The restart
        // flag makes a new voice even though the clip is the same, and the new volume of 0.7 goes
        // with it.
        Assert.Equal(3, host.Audio.Voices.Count);
        Assert.Equal(0.7f, host.Audio.Voices[^1].StartVolume, 3);

        audio.StopBackgroundMusic();
        Assert.DoesNotContain(host.Audio.Voices, v => v.IsPlaying);
    }

    [Fact]
    public void AMissingMusicLeavesTheMusicSilent()
    {
        var host = Started();

        Master.Audio!.PlayBackgroundMusic("bg_no_such_music", 1, true);

        Assert.Empty(host.Audio.Voices);
        // The source's clip is empty too, so a failed request leaves nothing behind that could be
        // played later.
        Assert.Null(Master.Audio.audioSource_Background!.Clip);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void StoredSwitchesAreOnOnlyForOne(int stored, bool expectedOn)
    {
        // The value 2 shows that on means exactly 1, not merely anything other than zero.
        var stores = StoresWith(("isSoundOn", stored), ("isBackgroundMusicOn", stored));
        Started(stores);

        Assert.Equal(expectedOn, Master.Audio!.isSoundOn);
        Assert.Equal(expectedOn, Master.Audio.isBackgroundMusicOn);
    }

    [Fact]
    public void SoundSwitchedOffMutesSoundsAndSwitchingItOnMakesRunningOnesAudibleFromTheNextFrame()
    {
        var host = Started(StoresWith(("isSoundOn", 0)));
        var audio = Master.Audio!;
        audio.PlaySound("snd_victory_2", 1);
        // A sound asked for while the switch is off still gets a voice, only a muted one. That is
        // why it can be heard later without being played again.
        host.Step();
        Assert.False(host.Audio.IsAudible("snd_victory_2"));

        audio.ToggleSound();
        // The toggle alone does not change a running voice; the mute reaches it in the next step.
        Assert.False(host.Audio.IsAudible("snd_victory_2"));
        host.Step();

        Assert.True(host.Audio.IsAudible("snd_victory_2"));
        Assert.Equal(1, host.Stores.Plain.GetInt(AudioController.SoundKey));
    }

    [Fact]
    public void MusicSwitchedOffIsMutedNotStoppedAndTheChoiceIsSaved()
    {
        var host = Started();
        var audio = Master.Audio!;
        audio.PlayBackgroundMusic("bg_menu", 1, false);

        audio.ToggleBackgroundMusic();
        host.Step();

        var music = host.Audio.Voices.Single();
        Assert.True(music.IsPlaying);
        Assert.True(music.Muted);
        // The default of 1 makes sure that the 0 was really saved, because a missing key would
        // read as 1.
        Assert.Equal(0, host.Stores.Plain.GetInt(AudioController.MusicKey, 1));

        audio.ToggleBackgroundMusic();
        host.Step();
        Assert.False(music.Muted);
    }

    /// <summary>A scene of the persistent services alone, so that no scene's music plays.</summary>
    private const string QuietScene = "Quiet";

    private static GameTestHost Started(PlayerStores? stores = null)
    {
        // The quiet scene must be registered before Start can load it by name.
        var host = new GameTestHost(stores);
        host.Engine.Scenes.Register(QuietScene, PersistentServices.EnsureBuilt);
        return host.Start(QuietScene);
    }

    private static PlayerStores StoresWith(params (string Key, int Value)[] values)
    {
        // Values are written into in-memory stores ahead of the start, so the controller finds
        // them when it is built.
        var stores = PlayerStores.InMemory(new LastLine.Platform.Services.MemoryLogSink(), new StoreSettings());
        foreach (var (key, value) in values)
        {
            stores.Plain.SetInt(key, value);
        }

        return stores;
    }
}
