using Raylib_cs;

namespace LastLine.Desktop;

/// <summary>A looping clip streamed from its file; muting sets the volume to 0 so the loop keeps its place.</summary>
internal sealed class MusicVoice : RaylibVoice
{
    private Music music;
    private bool loaded;
    private bool live;

    public MusicVoice(Music music, RaylibVoice.Mix mix)
        : base(mix)
    {
        this.music = music;
        this.music.Looping = true;
        loaded = true;
        live = true;
        Raylib.PlayMusicStream(this.music);
        ApplyVolume();
    }

    private MusicVoice(RaylibVoice.Mix mix)
        : base(mix)
    {
    }

    public override bool IsPlaying => live;

    /// <summary>A voice for a clip that could not load: it has already stopped.</summary>
    public static MusicVoice Silent(RaylibVoice.Mix mix) => new(mix);

    public override void Stop() => live = false;

    public override void Feed()
    {
        if (live)
        {
            Raylib.UpdateMusicStream(music);
        }
    }

    public override void Retire()
    {
        if (!loaded)
        {
            return;
        }

        loaded = false;
        live = false;
        Raylib.StopMusicStream(music);
        Raylib.UnloadMusicStream(music);
        music = default;
    }

    protected override void ApplyVolume()
    {
        if (loaded)
        {
            Raylib.SetMusicVolume(music, EffectiveVolume);
        }
    }
}
