namespace LastLine.AssetForge.Audio;

/// <summary>
/// Pitched instruments shared by the effects and the music, so jingles and loops sound like one band.
/// Each returns a note of the given length plus its own release tail.
/// </summary>
public static class Voices
{
    private static readonly (double Ratio, double Gain, double Decay)[] bellPartials =
        [(1, 1, 1), (2, 0.45, 0.6), (2.76, 0.3, 0.4), (5.4, 0.16, 0.25), (8.93, 0.08, 0.15)];

    /// <summary>Glockenspiel-like bell: inharmonic partials, the high ones dying first.</summary>
    public static float[] Bell(int rate, double frequency, double decay)
    {
        var layers = bellPartials
            .Where(p => frequency * p.Ratio < rate * 0.45)
            .Select(p => (Percussive(rate, Waveform.Sine, frequency * p.Ratio, 0.001, decay * p.Decay), p.Gain))
            .ToArray();
        return Mixer.Layers(layers);
    }

    /// <summary>Marimba-like mallet: a round fundamental with a quick woody overtone.</summary>
    public static float[] Mallet(int rate, double frequency, double seconds)
    {
        var decay = Math.Clamp(seconds * 2, 0.35, 1.2);
        return Mixer.Layers(
            (Percussive(rate, Waveform.Sine, frequency, 0.002, decay), 1),
            (Percussive(rate, Waveform.Sine, frequency * 4, 0.001, decay * 0.2), 0.22),
            (Percussive(rate, Waveform.Triangle, frequency * 2, 0.001, decay * 0.35), 0.18));
    }

    /// <summary>Plucked string: a saw whose brightness falls quickly, like a pizzicato or a muted guitar.</summary>
    public static float[] Pluck(int rate, double frequency, double seconds)
    {
        var length = seconds + 0.25;
        var tone = Oscillator.Tone(rate, length, Waveform.Saw, frequency);
        Filter.Resonant(tone, rate, FilterMode.LowPass, t => frequency + 3500 * Math.Exp(-t * 14), 0.9);
        return Envelope.Percussive(0.002, Math.Clamp(seconds * 3, 0.3, 1.0)).ApplyTo(tone, rate);
    }

    /// <summary>Round synth bass: saw and sine sub through a low pass that snaps shut after the attack.</summary>
    public static float[] Bass(int rate, double frequency, double seconds)
    {
        var length = seconds + 0.06;
        var saw = Oscillator.Tone(rate, length, Waveform.Saw, frequency);
        Filter.Resonant(saw, rate, FilterMode.LowPass, t => frequency * 2 + 1400 * Math.Exp(-t * 18), 1.2);
        var body = Mixer.Layers((saw, 0.7), (Oscillator.Tone(rate, length, Waveform.Sine, frequency), 0.8));
        Shaping.Drive(body, 1.6);
        return Envelope.Adsr(0.004, 0.12, 0.75, 0.06, seconds).ApplyTo(body, rate);
    }

    /// <summary>Tuba-like bass for the bouncy tunes: a soft square, rounder than the synth bass.</summary>
    public static float[] Tuba(int rate, double frequency, double seconds)
    {
        var length = seconds + 0.05;
        var tone = Oscillator.Tone(rate, length, Waveform.Square, frequency);
        Filter.Resonant(tone, rate, FilterMode.LowPass, t => frequency * 3 + 500 * Math.Exp(-t * 12), 0.8);
        return Envelope.Adsr(0.01, 0.1, 0.8, 0.05, seconds).ApplyTo(tone, rate);
    }

    /// <summary>Chiptune-flavoured lead: a thin pulse with a square under it and a vibrato that blooms.</summary>
    public static float[] Lead(int rate, double frequency, double seconds)
    {
        var length = seconds + 0.08;
        var pitch = Pitch.WithVibrato(Pitch.Constant(frequency), 5.5, 0.18, 0.18);
        var tone = Mixer.Layers(
            (Oscillator.Tone(rate, length, Waveform.Pulse, pitch), 0.5),
            (Oscillator.Tone(rate, length, Waveform.Square, pitch), 0.3),
            (Oscillator.Tone(rate, length, Waveform.Triangle, pitch), 0.5));
        Filter.LowPass(tone, rate, 5200);
        return Envelope.Adsr(0.006, 0.12, 0.7, 0.08, seconds).ApplyTo(tone, rate);
    }

    /// <summary>A whistle: sine with a breath of noise and a lazy vibrato.</summary>
    public static float[] Whistle(int rate, double frequency, double seconds)
    {
        var length = seconds + 0.1;
        var pitch = Pitch.WithVibrato(Pitch.Constant(frequency), 5, 0.25, 0.12);
        var breath = Filter.Resonant(Noise.White(rate, length, $"whistle{frequency:F1}"), rate, FilterMode.BandPass, frequency, 6);
        var tone = Mixer.Layers((Oscillator.Tone(rate, length, Waveform.Sine, pitch), 1), (breath, 0.25));
        return Envelope.Adsr(0.03, 0.1, 0.8, 0.1, seconds).ApplyTo(tone, rate);
    }

    /// <summary>Brass section stab: detuned saws whose filter opens with the attack.</summary>
    public static float[] Brass(int rate, double frequency, double seconds)
    {
        var length = seconds + 0.12;
        var pitch = Pitch.WithVibrato(Pitch.Constant(frequency), 5, 0.15, 0.25);
        var tone = Mixer.Layers(
            (Oscillator.Tone(rate, length, Waveform.Saw, pitch), 0.5),
            (Oscillator.Tone(rate, length, Waveform.Saw, t => pitch(t) * 1.004), 0.5));
        Filter.Resonant(tone, rate, FilterMode.LowPass, t => frequency * (1.5 + 4.5 * Math.Min(1, t / 0.05) * (0.7 + 0.3 * Math.Exp(-t * 6))), 1.1);
        return Envelope.Adsr(0.02, 0.15, 0.75, 0.12, seconds).ApplyTo(tone, rate);
    }

    /// <summary>Warm pad: three detuned saws, softened, slow to swell.</summary>
    public static float[] Pad(int rate, double frequency, double seconds)
    {
        var length = seconds + 0.3;
        var tone = Mixer.Layers(
            (Oscillator.Tone(rate, length, Waveform.Saw, frequency * 0.996), 0.4),
            (Oscillator.Tone(rate, length, Waveform.Saw, frequency), 0.4),
            (Oscillator.Tone(rate, length, Waveform.Saw, _ => frequency * 1.005, 0.37), 0.4));
        Filter.Resonant(tone, rate, FilterMode.LowPass, Math.Min(2200, frequency * 5), 0.7);
        return Envelope.Adsr(0.08, 0.4, 0.7, 0.3, seconds).ApplyTo(tone, rate);
    }

    public static float[] Percussive(int rate, Waveform wave, double frequency, double attack, double decay) =>
        Percussive(rate, wave, Pitch.Constant(frequency), attack, decay);

    public static float[] Percussive(int rate, Waveform wave, Func<double, double> frequencyAt, double attack, double decay) =>
        Envelope.Percussive(attack, decay).ApplyTo(Oscillator.Tone(rate, attack + decay, wave, frequencyAt), rate);

    /// <summary>Noise through a filter with a percussive envelope: the raw stuff of hits, puffs and hisses.</summary>
    public static float[] NoiseHit(int rate, string seed, FilterMode mode, double cutoff, double q, double attack, double decay)
    {
        var noise = Noise.White(rate, attack + decay, seed);
        Filter.Resonant(noise, rate, mode, cutoff, q);
        return Envelope.Percussive(attack, decay).ApplyTo(noise, rate);
    }

    /// <summary>Noise through a filter whose cutoff sweeps: whooshes and roars.</summary>
    public static float[] NoiseSweep(int rate, string seed, FilterMode mode, Func<double, double> cutoffAt, double q, Envelope envelope, double seconds)
    {
        var noise = Noise.White(rate, seconds, seed);
        Filter.Resonant(noise, rate, mode, cutoffAt, q);
        return envelope.ApplyTo(noise, rate);
    }
}
