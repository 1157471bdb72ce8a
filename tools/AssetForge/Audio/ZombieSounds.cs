namespace LastLine.AssetForge.Audio;

/// <summary>
/// Goofy zombie voices: a buzzing glottal source through three moving formant filters, so the
/// groans have vowels ("uuaargh", "bleeugh", "ohhh") instead of sounding like a synth.
/// </summary>
public static class ZombieSounds
{
    private static readonly Formants ah = new(800, 1200, 2500);
    private static readonly Formants eh = new(550, 1800, 2500);
    private static readonly Formants oo = new(330, 850, 2250);
    private static readonly Formants oh = new(460, 800, 2800);
    private static readonly Formants uh = new(640, 1190, 2390);

    /// <summary>Three deaths so a crowd never sounds like one zombie: "uuaargh", "bleeugh" and a sinking "ohhh".</summary>
    public static byte[] Dead(int variant) => Sfx.Finish(variant switch
    {
        1 => Groan("dead1", 0.95, Pitch.Glide(135, 80, 0.95), oo, ah, 0.1, 0.45, 0.45),
        2 => Sfx.Sequence(1.0, (0, Mixer.Scale(Splat("dead2"), 0.6)),
            (0.05, Groan("dead2", 0.8, Pitch.WithVibrato(Pitch.Glide(180, 115, 0.8), 7, 1.2), eh, oo, 0.25, 0.6, 0.2))),
        _ => Sfx.Sequence(1.3, (0, Groan("dead3", 1.0, Pitch.Glide(150, 65, 1.0), oh, oo, 0.3, 0.9, 0.3)),
            (0.85, Mixer.Scale(Splat("dead3"), 0.7))),
    });

    /// <summary>The rock thrower's "hup!" with the whoosh of the rock leaving its hand.</summary>
    public static byte[] RockThrow()
    {
        var grunt = Groan("throw", 0.18, Pitch.Glide(165, 120, 0.18), uh, ah, 0, 0.15, 0.5);
        var whoosh = Sfx.Sweep("throw-air", FilterMode.BandPass, t => 400 + 1400 * Math.Sin(Math.PI * Math.Min(1, t / 0.35)), 1.5,
            Envelope.Points((0, 0), (0.12, 1), (0.35, 0)), 0.35);
        return Sfx.Finish(Sfx.Sequence(0.55, (0, grunt), (0.1, Mixer.Scale(whoosh, 0.6))));
    }

    private static float[] Groan(string seed, double seconds, Func<double, double> pitch, Formants from, Formants to, double morphStart, double morphEnd, double fry)
    {
        var random = new Style.SeededRandom(seed);
        var wobble = Enumerable.Range(0, 32).Select(_ => random.Range(0.94f, 1.06f)).ToArray();
        Func<double, double> rough = t => pitch(t) * wobble[(int)(t * 18) % wobble.Length];
        var source = Mixer.Layers(
            (Oscillator.Tone(Sfx.Rate, seconds, Waveform.Saw, rough), 1),
            (Noise.White(Sfx.Rate, seconds, seed), 0.12));
        var fryGate = Oscillator.Tone(Sfx.Rate, seconds, Waveform.Sine, 32);
        for (var i = 0; i < source.Length; i++)
        {
            source[i] *= (float)(1 - fry * 0.5 * (1 + fryGate[i]));
        }

        Func<double, double> morph = t => Math.Clamp((t - morphStart) / Math.Max(0.01, morphEnd - morphStart), 0, 1);
        var voice = Mixer.Layers(
            (Formant(source, t => Lerp(from.F1, to.F1, morph(t)), 7), 1),
            (Formant(source, t => Lerp(from.F2, to.F2, morph(t)), 9), 0.6),
            (Formant(source, t => Lerp(from.F3, to.F3, morph(t)), 11), 0.3));
        Shaping.Drive(voice, 1.5);
        return Envelope.Points((0, 0), (0.05, 1), (seconds * 0.7, 0.8), (seconds, 0)).ApplyTo(voice, Sfx.Rate);
    }

    private static float[] Formant(float[] source, Func<double, double> centre, double q) =>
        Filter.Resonant((float[])source.Clone(), Sfx.Rate, FilterMode.BandPass, centre, q);

    // A wet squelch: a low thump with a band of noise sliding down.
    private static float[] Splat(string seed) =>
        Mixer.Layers(
            (Sfx.Blip(Waveform.Sine, Pitch.Glide(140, 50, 0.08), 0.001, 0.25), 0.8),
            (Sfx.Sweep(seed + "-splat", FilterMode.BandPass, t => 1500 * Math.Exp(-t * 9) + 250, 3, Envelope.Percussive(0.002, 0.3), 0.3), 1));

    private static double Lerp(double a, double b, double amount) => a + (b - a) * amount;
}
