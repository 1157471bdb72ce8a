namespace LastLine.AssetForge.Audio;

/// <summary>Shorthands for the effect recipes, all at the effects' sample rate, and the finishing step.</summary>
public static class Sfx
{
    public const int Rate = AssetManifest.SoundSampleRate;

    public static float[] Tone(Waveform wave, Func<double, double> frequencyAt, double seconds, Envelope envelope) =>
        envelope.ApplyTo(Oscillator.Tone(Rate, seconds, wave, frequencyAt), Rate);

    public static float[] Tone(Waveform wave, double frequency, double seconds, Envelope envelope) =>
        Tone(wave, _ => frequency, seconds, envelope);

    public static float[] Blip(Waveform wave, Func<double, double> frequencyAt, double attack, double decay) =>
        Voices.Percussive(Rate, wave, frequencyAt, attack, decay);

    public static float[] Hit(string seed, FilterMode mode, double cutoff, double q, double attack, double decay) =>
        Voices.NoiseHit(Rate, seed, mode, cutoff, q, attack, decay);

    public static float[] Sweep(string seed, FilterMode mode, Func<double, double> cutoffAt, double q, Envelope envelope, double seconds) =>
        Voices.NoiseSweep(Rate, seed, mode, cutoffAt, q, envelope, seconds);

    public static float[] Bell(double frequency, double decay) => Voices.Bell(Rate, frequency, decay);

    public static float[] Sequence(double seconds, params (double At, float[] Samples)[] pieces) =>
        Mixer.Sequence(Rate, seconds, pieces);

    public static float[] Echo(float[] samples, double delay, double feedback, double wet) =>
        Shaping.Echo(samples, Rate, delay, feedback, wet, delay * 6);

    /// <summary>The shared small room under a jingle or a chime.</summary>
    public static float[] Room(float[] samples, double wet) => Reverb.Room(samples, Rate, 0.5, wet, 1.2);

    /// <summary>
    /// A one-shot ready to ship: sub-audible rumble and offset removed (they only eat headroom),
    /// silent tail cut, click-free edges, peak at the target.
    /// </summary>
    public static byte[] Finish(float[] samples)
    {
        var clean = Shaping.TrimTail(Filter.HighPass(samples, Rate, 20));
        return WavEncoder.Encode(Normaliser.ToPeak(Shaping.SoftEdges(clean, Rate)), Rate);
    }

    /// <summary>A loop ready to ship: no trimming and no fades, only the peak is set.</summary>
    public static byte[] FinishLoop(float[] samples) => WavEncoder.Encode(Normaliser.ToPeak(samples), Rate);
}
