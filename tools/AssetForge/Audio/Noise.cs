using LastLine.AssetForge.Style;

namespace LastLine.AssetForge.Audio;

/// <summary>Seeded white noise, so every run of the forge gives the same bytes.</summary>
public static class Noise
{
    public static float[] White(int rate, double seconds, string seed)
    {
        var random = new SeededRandom(seed);
        var output = new float[Oscillator.SampleCount(rate, seconds)];
        for (var i = 0; i < output.Length; i++)
        {
            output[i] = random.NextFloat() * 2 - 1;
        }

        return output;
    }
}
