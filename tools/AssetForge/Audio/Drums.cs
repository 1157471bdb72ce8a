/*
 * Synthesises drum hits from filtered noise, pitched tones or both, at the sample rate the caller
 * passes in. Compound hits are summed by Mixer.Layers, while the clap is spaced in time by
 * Mixer.Sequence. No state is kept here, so hits can be built in any order.
 */
namespace LastLine.AssetForge.Audio;

/// <summary>The drum kit: every hit is a short one-shot that the loops and jingles place on a grid.</summary>
public static class Drums
{
    public static float[] Kick(int rate)
    {
        // The pitch falls from 160 Hz to 48 Hz in 0.09 s, passing about 88 Hz halfway, then holds.
        var body = Voices.Percussive(rate, Waveform.Sine, Pitch.Glide(160, 48, 0.09), 0.001, 0.38);
        var click = Voices.NoiseHit(rate, "kick", FilterMode.BandPass, 3000, 1, 0.0005, 0.012);
        return Shaping.Drive(Mixer.Layers((body, 1), (click, 0.25)), 1.5);
    }

    public static float[] Snare(int rate)
    {
        var tone = Voices.Percussive(rate, Waveform.Triangle, Pitch.Glide(240, 180, 0.04), 0.001, 0.12);
        var rattle = Voices.NoiseHit(rate, "snare", FilterMode.HighPass, 1400, 0.8, 0.001, 0.22);
        return Mixer.Layers((tone, 0.55), (rattle, 0.7));
    }

    /// <summary>Hand clap: three quick noise bursts and a short room behind them.</summary>
    public static float[] Clap(int rate)
    {
        var burst = Voices.NoiseHit(rate, "clap", FilterMode.BandPass, 1300, 1.4, 0.001, 0.03);
        var room = Voices.NoiseHit(rate, "clap-room", FilterMode.BandPass, 1200, 1.2, 0.002, 0.2);
        // Mixer.Add only reads its source, so one burst array can be placed three times; whatever
        // rings past 0.26 s is cut.
        return Mixer.Sequence(rate, 0.26, (0, burst), (0.011, burst), (0.022, burst), (0.03, room));
    }

    /// <summary>
    /// The cap keeps the cutoff below half the sample rate: 16000 Hz gives 5600 Hz, 44100 Hz keeps
    /// 7500 Hz.
    /// </summary>
    public static float[] HatClosed(int rate) => Voices.NoiseHit(rate, "hat", FilterMode.HighPass, Math.Min(7500, rate * 0.35), 0.8, 0.0008, 0.05);

    public static float[] HatOpen(int rate) => Voices.NoiseHit(rate, "hat-open", FilterMode.HighPass, Math.Min(7000, rate * 0.33), 0.8, 0.001, 0.32);

    public static float[] Crash(int rate)
    {
        var wash = Voices.NoiseHit(rate, "crash", FilterMode.HighPass, Math.Min(5000, rate * 0.25), 0.7, 0.002, 1.6);
        var shimmer = Voices.NoiseHit(rate, "crash-ring", FilterMode.BandPass, Math.Min(8000, rate * 0.36), 3, 0.002, 1.0);
        return Mixer.Layers((wash, 0.8), (shimmer, 0.3));
    }

    /// <summary>
    /// The body drops to its pitch from 1.6 times above: a 100 Hz tom starts at 160 Hz.
    /// </summary>
    public static float[] Tom(int rate, double frequency) =>
        Mixer.Layers(
            (Voices.Percussive(rate, Waveform.Sine, Pitch.Glide(frequency * 1.6, frequency, 0.05), 0.001, 0.3), 1),
            (Voices.NoiseHit(rate, $"tom{frequency:F0}", FilterMode.BandPass, frequency * 4, 1, 0.001, 0.05), 0.3));

    public static float[] Shaker(int rate) => Voices.NoiseHit(rate, "shaker", FilterMode.BandPass, Math.Min(6500, rate * 0.3), 1.5, 0.01, 0.06);
}
