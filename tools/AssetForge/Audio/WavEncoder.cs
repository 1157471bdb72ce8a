/*
 * Packs float samples into a WAV file in memory: a 44-byte header, then the samples. The argument
 * types fix each field's width, so the short casts matter.
 */
namespace LastLine.AssetForge.Audio;

/// <summary>Mono 16-bit PCM RIFF/WAVE files: the one format every engine and player reads.</summary>
public static class WavEncoder
{
    private const short BitsPerSample = 16;
    private const short Channels = 1;
    private const int HeaderBytes = 44;

    public static byte[] Encode(float[] samples, int rate)
    {
        var dataBytes = samples.Length * 2;
        using var stream = new MemoryStream(HeaderBytes + dataBytes);
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // The size field leaves out the first 8 bytes: 1000 samples give 36 + 2000 = 2036.
        writer.Write(HeaderBytes - 8 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write(Channels);
        writer.Write(rate);
        writer.Write(rate * Channels * BitsPerSample / 8);
        writer.Write((short)(Channels * BitsPerSample / 8));
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in samples)
        {
            writer.Write(ToPcm(sample));
        }

        writer.Flush();
        return stream.ToArray();
    }

    /// <summary>
    /// Samples beyond full scale are clamped, not wrapped: 1.5 becomes 32767, and -1 becomes
    /// -32767, which keeps the range symmetric.
    /// </summary>
    private static short ToPcm(float sample) => (short)Math.Clamp(Math.Round(sample * short.MaxValue), -short.MaxValue, short.MaxValue);
}
