namespace LastLine.AssetForge.Audio;

/// <summary>Colour and space: saturation, bit crushing, echoes (one-shot and around a loop).</summary>
public static class Shaping
{
    private const double FadeInSeconds = 0.001;
    private const double FadeOutSeconds = 0.01;

    /// <summary>Soft saturation: higher <paramref name="drive"/> squashes peaks and adds grit.</summary>
    public static float[] Drive(float[] samples, double drive)
    {
        var norm = Math.Tanh(drive);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)(Math.Tanh(drive * samples[i]) / norm);
        }

        return samples;
    }

    /// <summary>Fewer bits and a held sample rate: the crunchy retro edge of explosions and zaps.</summary>
    public static float[] Crush(float[] samples, int bits, int holdSamples)
    {
        var levels = Math.Pow(2, bits - 1);
        float held = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % holdSamples == 0)
            {
                held = (float)(Math.Round(samples[i] * levels) / levels);
            }

            samples[i] = held;
        }

        return samples;
    }

    /// <summary>A feedback echo; the result is longer by <paramref name="tailSeconds"/> so the repeats can ring out.</summary>
    public static float[] Echo(float[] samples, int rate, double delaySeconds, double feedback, double wet, double tailSeconds)
    {
        var output = new float[samples.Length + Oscillator.SampleCount(rate, tailSeconds)];
        var delayLine = new float[output.Length];
        var delay = (int)Math.Round(delaySeconds * rate);
        for (var i = 0; i < output.Length; i++)
        {
            var dry = i < samples.Length ? samples[i] : 0f;
            var echoed = i >= delay ? delayLine[i - delay] : 0f;
            delayLine[i] = (float)(dry + echoed * feedback);
            output[i] = (float)(dry + echoed * wet);
        }

        return output;
    }

    /// <summary>
    /// The same echo on a loop: the delay line runs round the loop twice so that the repeats of the
    /// last bar are already present when the first bar plays, and the loop stays seamless.
    /// </summary>
    public static float[] EchoAroundLoop(float[] loop, int rate, double delaySeconds, double feedback, double wet)
    {
        var delay = (int)Math.Round(delaySeconds * rate);
        var line = new float[loop.Length];
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < loop.Length; i++)
            {
                line[i] = (float)(loop[i] + line[Wrap(i - delay, loop.Length)] * feedback);
            }
        }

        var output = new float[loop.Length];
        for (var i = 0; i < loop.Length; i++)
        {
            output[i] = (float)(loop[i] + line[Wrap(i - delay, loop.Length)] * wet);
        }

        return output;
    }

    /// <summary>Ramps the first and last milliseconds so a one-shot never starts or stops with a click.</summary>
    public static float[] SoftEdges(float[] samples, int rate)
    {
        var fadeIn = Math.Min(samples.Length, (int)(FadeInSeconds * rate));
        var fadeOut = Math.Min(samples.Length, (int)(FadeOutSeconds * rate));
        for (var i = 0; i < fadeIn; i++)
        {
            samples[i] *= (float)i / fadeIn;
        }

        for (var i = 0; i < fadeOut; i++)
        {
            samples[samples.Length - 1 - i] *= (float)i / fadeOut;
        }

        return samples;
    }

    /// <summary>Cuts the silent tail (below -70 dB of the peak) to keep files small.</summary>
    public static float[] TrimTail(float[] samples)
    {
        var peak = samples.Max(Math.Abs);
        var threshold = peak * 0.0003f;
        var last = Array.FindLastIndex(samples, s => Math.Abs(s) > threshold);
        return samples[..Math.Max(1, last + 1)];
    }

    private static int Wrap(int index, int length) => ((index % length) + length) % length;
}
