namespace LastLine.AssetForge.Audio;

/// <summary>
/// Band-limited oscillators with a frequency that may change every sample (sweeps, vibrato).
/// Saw and squares use PolyBLEP corrections so high notes do not alias into hiss.
/// </summary>
public static class Oscillator
{
    public static float[] Tone(int rate, double seconds, Waveform wave, Func<double, double> frequencyAt, double startPhase = 0)
    {
        var output = new float[SampleCount(rate, seconds)];
        var phase = startPhase - Math.Floor(startPhase);
        for (var i = 0; i < output.Length; i++)
        {
            var step = frequencyAt((double)i / rate) / rate;
            output[i] = (float)Sample(wave, phase, step);
            phase += step;
            phase -= Math.Floor(phase);
        }

        return output;
    }

    public static float[] Tone(int rate, double seconds, Waveform wave, double frequency) =>
        Tone(rate, seconds, wave, _ => frequency);

    public static int SampleCount(int rate, double seconds) => Math.Max(1, (int)Math.Round(seconds * rate));

    private static double Sample(Waveform wave, double phase, double step) => wave switch
    {
        Waveform.Sine => Math.Sin(2 * Math.PI * phase),
        Waveform.Triangle => 1 - 4 * Math.Abs(phase - 0.5),
        Waveform.Saw => 2 * phase - 1 - Blep(phase, step),
        Waveform.Square => Rectangle(phase, step, 0.5),
        Waveform.Pulse => Rectangle(phase, step, 0.25),
        _ => throw new ArgumentOutOfRangeException(nameof(wave)),
    };

    // A rectangle of any duty, shifted to average zero: a thin pulse would otherwise carry an
    // offset that eats headroom and builds up in echoes.
    private static double Rectangle(double phase, double step, double duty)
    {
        var high = phase < duty ? 1.0 : -1.0;
        var fall = phase - duty;
        fall -= Math.Floor(fall);
        return high + Blep(phase, step) - Blep(fall, step) - (2 * duty - 1);
    }

    // Polynomial band-limited step: smooths the jump of a wave at phase 0 over one sample either side.
    private static double Blep(double phase, double step)
    {
        if (step <= 0)
        {
            return 0;
        }

        if (phase < step)
        {
            var t = phase / step;
            return t + t - t * t - 1;
        }

        if (phase > 1 - step)
        {
            var t = (phase - 1) / step;
            return t * t + t + t + 1;
        }

        return 0;
    }
}
