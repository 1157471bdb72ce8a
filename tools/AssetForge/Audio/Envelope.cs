namespace LastLine.AssetForge.Audio;

/// <summary>A gain curve over time (seconds from the start of a sound), applied by multiplying.</summary>
public sealed class Envelope(Func<double, double> gainAt)
{
    // exp(-6.9) = 1/1000: a "decay" time is the time to fall by 60 dB.
    private const double SixtyDecibels = 6.907755;

    public double GainAt(double t) => gainAt(t);

    /// <summary>Linear attack, exponential decay: drums, plucks, clicks.</summary>
    public static Envelope Percussive(double attack, double decay) => new(t =>
        t < attack ? t / attack : Math.Exp(-SixtyDecibels * (t - attack) / decay));

    /// <summary>Attack, decay to a sustain level, held until <paramref name="noteLength"/>, then released.</summary>
    public static Envelope Adsr(double attack, double decay, double sustain, double release, double noteLength) => new(t =>
    {
        var held = HeldLevel(Math.Min(t, noteLength), attack, decay, sustain);
        return t <= noteLength ? held : held * Math.Max(0, 1 - (t - noteLength) / release);
    });

    /// <summary>Straight lines through (time, gain) points; the last gain holds.</summary>
    public static Envelope Points(params (double Time, double Gain)[] points) => new(t =>
    {
        if (t <= points[0].Time)
        {
            return points[0].Gain;
        }

        for (var i = 1; i < points.Length; i++)
        {
            if (t <= points[i].Time)
            {
                var (t0, g0) = points[i - 1];
                var (t1, g1) = points[i];
                return g0 + (g1 - g0) * (t - t0) / (t1 - t0);
            }
        }

        return points[^1].Gain;
    });

    public Envelope Times(Envelope other) => new(t => gainAt(t) * other.GainAt(t));

    public float[] ApplyTo(float[] samples, int rate)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= (float)gainAt((double)i / rate);
        }

        return samples;
    }

    private static double HeldLevel(double t, double attack, double decay, double sustain)
    {
        if (t < attack)
        {
            return t / attack;
        }

        var intoDecay = (t - attack) / decay;
        return sustain + (1 - sustain) * Math.Exp(-5 * intoDecay);
    }
}
