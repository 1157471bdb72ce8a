namespace LastLine.AssetForge.Audio;

/// <summary>Menu and dialog sounds: light, quick and friendly.</summary>
public static class UiSounds
{
    /// <summary>A round bubble pop with a tiny tick on top.</summary>
    public static byte[] Click()
    {
        var pop = Sfx.Blip(Waveform.Sine, Pitch.Glide(1500, 620, 0.03), 0.0005, 0.07);
        var body = Sfx.Blip(Waveform.Triangle, Pitch.Glide(750, 420, 0.03), 0.0005, 0.05);
        var tick = Sfx.Hit("click", FilterMode.HighPass, 3500, 0.7, 0.0002, 0.006);
        return Sfx.Finish(Mixer.Layers((pop, 1), (body, 0.35), (tick, 0.3)));
    }

    /// <summary>A soft "fwip": a band of noise sweeping up, with a small rising pop.</summary>
    public static byte[] ShowHideDialog()
    {
        var air = Sfx.Sweep("dialog", FilterMode.BandPass, t => 500 + 3200 * Math.Min(1, t / 0.14), 2.5,
            Envelope.Points((0, 0), (0.04, 1), (0.12, 0.6), (0.22, 0)), 0.22);
        var pop = Sfx.Blip(Waveform.Sine, Pitch.Glide(480, 900, 0.06), 0.003, 0.09);
        return Sfx.Finish(Mixer.Layers((air, 1), (pop, 0.35)));
    }

    /// <summary>The doors: a rising whoosh into a heavy wooden-metal clunk.</summary>
    public static byte[] Transition()
    {
        var whoosh = Sfx.Sweep("doors", FilterMode.LowPass, t => 250 + 3000 * Math.Pow(t / 0.36, 2), 0.9,
            Envelope.Points((0, 0), (0.3, 1), (0.36, 0.2), (0.45, 0)), 0.45);
        var thud = Sfx.Blip(Waveform.Sine, Pitch.Glide(120, 50, 0.12), 0.001, 0.45);
        var knock = Sfx.Hit("doors-knock", FilterMode.LowPass, 900, 0.8, 0.001, 0.12);
        var ring = Sfx.Hit("doors-ring", FilterMode.BandPass, 420, 12, 0.001, 0.4);
        var latch = Sfx.Hit("doors-latch", FilterMode.BandPass, 2600, 6, 0.0005, 0.05);
        var clunk = Mixer.Layers((thud, 1), (knock, 0.9), (ring, 2), (latch, 1));
        return Sfx.Finish(Sfx.Sequence(1.0, (0, Mixer.Scale(whoosh, 0.6)), (0.34, clunk), (0.42, Mixer.Scale(latch, 0.5))));
    }

    /// <summary>The level title sliding in or out: a wide airy swoosh.</summary>
    public static byte[] ShowLevelTitle()
    {
        var swoosh = Sfx.Sweep("title", FilterMode.BandPass, t => 300 + 2600 * Math.Sin(Math.PI * Math.Min(1, t / 0.42)), 1.6,
            Envelope.Points((0, 0), (0.16, 1), (0.3, 0.7), (0.45, 0)), 0.45);
        var tone = Sfx.Tone(Waveform.Triangle, Pitch.Glide(220, 660, 0.3), 0.45, Envelope.Points((0, 0), (0.15, 1), (0.45, 0)));
        return Sfx.Finish(Mixer.Layers((swoosh, 1), (tone, 0.12)));
    }

    /// <summary>A big friendly "ding" with a sparkle running up behind it.</summary>
    public static byte[] ShowStar()
    {
        var ding = Mixer.Layers((Sfx.Bell(Pitch.Note("E6"), 0.7), 1), (Sfx.Bell(Pitch.Note("B6"), 0.5), 0.45));
        var sparkle = Sparkle("star", 0.05, 0.3, 6);
        return Sfx.Finish(Sfx.Echo(Mixer.Layers((ding, 1), (sparkle, 0.35)), 0.09, 0.3, 0.25));
    }

    /// <summary>A harp-like run up a pentatonic scale that makes the rating request feel like a treat.</summary>
    public static byte[] SpecialDialog()
    {
        string[] run = ["C5", "D5", "E5", "G5", "A5", "C6", "D6", "E6", "G6", "A6"];
        var notes = run.Select((n, i) => (i * 0.045, Voices.Pluck(Sfx.Rate, Pitch.Note(n), 0.3))).ToArray();
        var harp = Sfx.Sequence(1.2, notes);
        var chime = Sfx.Bell(Pitch.Note("C7"), 0.6);
        var glow = Sfx.Tone(Waveform.Sine, Pitch.Note("C5"), 1.2, Envelope.Points((0, 0), (0.3, 1), (1.2, 0)));
        return Sfx.Finish(Sfx.Echo(Mixer.Layers((harp, 1), (Sfx.Sequence(1.2, (0.45, chime)), 0.5), (glow, 0.2)), 0.11, 0.3, 0.3));
    }

    /// <summary>Tiny random high bell tinkles between two times: the glitter of rewards and stars.</summary>
    public static float[] Sparkle(string seed, double from, double to, int count)
    {
        var random = new Style.SeededRandom(seed);
        var pieces = Enumerable.Range(0, count)
            .Select(i => (from + (to - from) * i / count + random.Range(0f, 0.02f),
                Sfx.Bell(Pitch.Midi(88 + random.Range(0, 12)), 0.18)))
            .ToArray();
        return Sfx.Sequence(to + 0.3, pieces);
    }
}
