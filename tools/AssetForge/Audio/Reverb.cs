namespace LastLine.AssetForge.Audio;

/// <summary>
/// A small room: four damped feedback combs in parallel into two all-passes (the classic
/// Schroeder layout). It gives jingles and music the air of a real room instead of a dry box.
/// </summary>
public sealed class Reverb
{
    private const double AllPassFeedback = 0.5;
    private const double Damping = 0.3;
    private static readonly int[] combLengths = [1116, 1188, 1277, 1356];
    private static readonly int[] allPassLengths = [556, 441];

    private readonly float[][] combs;
    private readonly float[] combLow;
    private readonly float[][] allPasses;
    private readonly double feedback;
    private readonly int[] combAt;
    private readonly int[] allPassAt;

    /// <param name="size">0 (a cupboard) to 1 (a hall): the combs' feedback.</param>
    public Reverb(int rate, double size)
    {
        var scale = rate / 44100.0;
        combs = combLengths.Select(n => new float[(int)(n * scale)]).ToArray();
        allPasses = allPassLengths.Select(n => new float[(int)(n * scale)]).ToArray();
        combLow = new float[combs.Length];
        combAt = new int[combs.Length];
        allPassAt = new int[allPasses.Length];
        feedback = 0.7 + 0.28 * size;
    }

    /// <summary>The room's answer to a one-shot, longer by <paramref name="tailSeconds"/>, mixed under the dry sound.</summary>
    public static float[] Room(float[] dry, int rate, double size, double wet, double tailSeconds)
    {
        var input = new float[dry.Length + Oscillator.SampleCount(rate, tailSeconds)];
        Array.Copy(dry, input, dry.Length);
        var room = new Reverb(rate, size);
        var output = new float[input.Length];
        for (var i = 0; i < input.Length; i++)
        {
            output[i] = (float)(input[i] + wet * room.Next(input[i]));
        }

        return output;
    }

    /// <summary>
    /// The room's answer to a loop, wet only: the loop is run through twice and the second pass
    /// kept, so the reverb of the last bar is already sounding under the first.
    /// </summary>
    public static float[] AroundLoop(float[] loop, int rate, double size)
    {
        var room = new Reverb(rate, size);
        foreach (var sample in loop)
        {
            room.Next(sample);
        }

        return loop.Select(room.Next).ToArray();
    }

    private float Next(float input)
    {
        double sum = 0;
        for (var c = 0; c < combs.Length; c++)
        {
            var line = combs[c];
            var delayed = line[combAt[c]];
            combLow[c] = (float)(delayed * (1 - Damping) + combLow[c] * Damping);
            line[combAt[c]] = (float)(input + combLow[c] * feedback);
            combAt[c] = (combAt[c] + 1) % line.Length;
            sum += delayed;
        }

        var signal = sum / combs.Length;
        for (var a = 0; a < allPasses.Length; a++)
        {
            var line = allPasses[a];
            var delayed = line[allPassAt[a]];
            line[allPassAt[a]] = (float)(signal + delayed * AllPassFeedback);
            signal = delayed - signal * AllPassFeedback;
            allPassAt[a] = (allPassAt[a] + 1) % line.Length;
        }

        return (float)signal;
    }
}
