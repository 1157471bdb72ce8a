namespace LastLine.AssetForge.Audio;

/// <summary>Adding signals together, at a time offset, end to end, or around a loop.</summary>
public static class Mixer
{
    private static float[] Silence(int rate, double seconds) => new float[Oscillator.SampleCount(rate, seconds)];

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> from <paramref name="atSeconds"/>; what overhangs is cut.</summary>
    public static float[] Add(float[] target, float[] source, int rate, double atSeconds, double gain = 1)
    {
        var offset = (int)Math.Round(atSeconds * rate);
        var end = Math.Min(source.Length, target.Length - offset);
        for (var i = Math.Max(0, -offset); i < end; i++)
        {
            target[offset + i] += (float)(source[i] * gain);
        }

        return target;
    }

    /// <summary>Adds around a loop: what runs past the end comes back in at the start.</summary>
    public static void AddWrapped(float[] loop, float[] source, int offset, double gain)
    {
        for (var i = 0; i < source.Length; i++)
        {
            var at = (offset + i) % loop.Length;
            loop[at] += (float)(source[i] * gain);
        }
    }

    /// <summary>A sum of layers, each with its gain, as long as the longest.</summary>
    public static float[] Layers(params (float[] Samples, double Gain)[] layers)
    {
        var output = new float[layers.Max(l => l.Samples.Length)];
        foreach (var (samples, gain) in layers)
        {
            for (var i = 0; i < samples.Length; i++)
            {
                output[i] += (float)(samples[i] * gain);
            }
        }

        return output;
    }

    /// <summary>Pieces placed one after another, each starting at its given time.</summary>
    public static float[] Sequence(int rate, double totalSeconds, params (double At, float[] Samples)[] pieces)
    {
        var output = Silence(rate, totalSeconds);
        foreach (var (at, samples) in pieces)
        {
            Add(output, samples, rate, at);
        }

        return output;
    }

    /// <summary>Subtracts the average, so a loop carries no constant offset (exact, and seamless since nothing is filtered).</summary>
    public static float[] RemoveOffset(float[] samples)
    {
        var mean = samples.Average(s => (double)s);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)(samples[i] - mean);
        }

        return samples;
    }

    public static float[] Scale(float[] samples, double gain)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)(samples[i] * gain);
        }

        return samples;
    }
}
