/*
 * Checks that the silent backend's voices follow a clock handed in as a delegate, so playback ends
 * on time though nothing sounds, and that a voice can be collected once its caller drops it.
 */
using System.Runtime.CompilerServices;
using LastLine.Platform.Audio;

namespace LastLine.Platform.Tests.Audio;

public sealed class SilentAudioBackendTests
{
    private static readonly AudioClip click = new("Audios/Sounds/snd_click", "snd_click.wav", 0.5f);

    [Fact]
    public void VoicesKeepTimeAsIfHeard()
    {
        var now = 0.0;
        var backend = new SilentAudioBackend(() => now);
        var shot = backend.Play(click, 1, loop: false, muted: false, AudioChannel.Effects);
        var loop = backend.Play(click, 1, loop: true, muted: false, AudioChannel.Effects);

        // Past the clip's 0.5, so the one-shot has run out, while the loop plays on until it is
        // stopped.
        now = 0.6;

        Assert.False(shot.IsPlaying);
        Assert.True(loop.IsPlaying);
        loop.Stop();
        Assert.False(loop.IsPlaying);
    }

    [Fact]
    public void AVoiceTheGameLetsGoOfIsNotKept()
    {
        var backend = new SilentAudioBackend(() => 0);

        var voice = PlayAndForget(backend);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(voice.IsAlive);
    }

    /// <summary>
    /// Kept out of line so that no leftover temporary in the test's own stack frame holds the voice
    /// through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PlayAndForget(SilentAudioBackend backend) => new(backend.Play(click, 1, loop: false, muted: false, AudioChannel.Effects));
}
