namespace LastLine.AssetForge.Audio;

/// <summary>
/// One-pole low and high pass for gentle tone shaping, and a resonant state-variable filter
/// (the trapezoidal form, stable for any cutoff) whose cutoff may sweep over time.
/// The band pass is scaled to unity gain at its centre, so its Q changes width, not loudness.
/// All work in place and return the same array.
/// </summary>
public static class Filter
{
    public static float[] LowPass(float[] samples, int rate, double cutoff)
    {
        var a = OnePoleCoefficient(rate, cutoff);
        double y = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            y += a * (samples[i] - y);
            samples[i] = (float)y;
        }

        return samples;
    }

    public static float[] HighPass(float[] samples, int rate, double cutoff)
    {
        var a = OnePoleCoefficient(rate, cutoff);
        double low = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            low += a * (samples[i] - low);
            samples[i] = (float)(samples[i] - low);
        }

        return samples;
    }

    public static float[] Resonant(float[] samples, int rate, FilterMode mode, double cutoff, double q) =>
        Resonant(samples, rate, mode, _ => cutoff, q);

    public static float[] Resonant(float[] samples, int rate, FilterMode mode, Func<double, double> cutoffAt, double q)
    {
        var k = 1 / q;
        double ic1 = 0, ic2 = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var cutoff = Math.Clamp(cutoffAt((double)i / rate), 10, rate * 0.45);
            var g = Math.Tan(Math.PI * cutoff / rate);
            var a1 = 1 / (1 + g * (g + k));
            var a2 = g * a1;
            var a3 = g * a2;
            double v0 = samples[i];
            var v3 = v0 - ic2;
            var v1 = a1 * ic1 + a2 * v3;
            var v2 = ic2 + a2 * ic1 + a3 * v3;
            ic1 = 2 * v1 - ic1;
            ic2 = 2 * v2 - ic2;
            samples[i] = (float)(mode switch
            {
                FilterMode.LowPass => v2,
                FilterMode.BandPass => k * v1,
                _ => v0 - k * v1 - v2,
            });
        }

        return samples;
    }

    private static double OnePoleCoefficient(int rate, double cutoff) => 1 - Math.Exp(-2 * Math.PI * cutoff / rate);
}
