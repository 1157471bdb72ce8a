using Raylib_cs;

namespace LastLine.Desktop;

/// <summary>One playing of a one-shot clip, through its own alias of the loaded sound.</summary>
internal sealed class SoundVoice : RaylibVoice
{
    private Sound alias;
    private bool live;

    public SoundVoice(Sound alias, RaylibVoice.Mix mix)
        : base(mix)
    {
        this.alias = alias;
        live = true;
        ApplyVolume();
        Raylib.PlaySound(alias);
    }

    private SoundVoice(RaylibVoice.Mix mix)
        : base(mix)
    {
    }

    public override bool IsPlaying => live && Raylib.IsSoundPlaying(alias);

    /// <summary>A voice for a clip that could not load: it has already stopped.</summary>
    public static SoundVoice Silent(RaylibVoice.Mix mix) => new(mix);

    public override void Stop()
    {
        if (live)
        {
            Raylib.StopSound(alias);
        }
    }

    public override void Feed()
    {
    }

    public override void Retire()
    {
        if (!live)
        {
            return;
        }

        live = false;
        Raylib.UnloadSoundAlias(alias);
        alias = default;
    }

    protected override void ApplyVolume()
    {
        if (live)
        {
            Raylib.SetSoundVolume(alias, EffectiveVolume);
        }
    }
}
