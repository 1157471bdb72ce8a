/*
 * Walks a WAV file chunk by chunk and divides the size of its sound data by the byte rate from its
 * format chunk. TryReadLengthSeconds opens the file and turns I/O and access failures into a fault
 * text; Read checks the RIFF header and walks the chunks, and Format checks the format chunk. Read
 * and Format return null for success and otherwise the fault. The format must come before the
 * data, and the walk ends at the first data chunk.
 */
using System.Buffers.Binary;

namespace LastLine.Platform.Audio;

/// <summary>
/// Reads the length of a PCM WAV file from its chunks, without loading the samples, and checks on
/// the way that the sound library will find a format it plays and all the samples the file promises.
/// </summary>
public static class WavHeader
{
    private const int FormatPcm = 1;
    private const int FormatFloat = 3;
    private const int FormatExtensible = 0xFFFE;

    /// <summary>The length in seconds, or false and what is wrong with the file, in words a player can act on.</summary>
    public static bool TryReadLengthSeconds(string filePath, out float seconds, out string fault)
    {
        seconds = 0;
        try
        {
            using var stream = File.OpenRead(filePath);
            fault = Read(stream, out seconds) ?? "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fault = "cannot be read: " + e.Message;
        }

        return fault.Length == 0;
    }

    private static string? Read(Stream stream, out float seconds)
    {
        seconds = 0;
        Span<byte> riff = stackalloc byte[12];
        // A short read returns its count instead of throwing, so an empty file and a truncated
        // header each get their own message.
        var read = stream.ReadAtLeast(riff, riff.Length, throwOnEndOfStream: false);
        if (read == 0)
        {
            return "the file is empty";
        }

        if (read < riff.Length || !riff[..4].SequenceEqual("RIFF"u8) || !riff.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            return "not a RIFF WAVE file";
        }

        // Zero means no format has been accepted yet; Format lets only a positive rate through, so
        // the division below is never by zero.
        var byteRate = 0;
        Span<byte> chunk = stackalloc byte[8];
        while (stream.ReadAtLeast(chunk, chunk.Length, throwOnEndOfStream: false) == chunk.Length)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            var left = stream.Length - stream.Position;
            if (chunk[..4].SequenceEqual("data"u8))
            {
                if (byteRate == 0)
                {
                    return "its sound data comes before its format";
                }

                // For example, 88200 bytes at 44100 bytes a second give 2 seconds. The length is
                // set even when the data is cut short, so callers must go by the returned bool.
                seconds = (float)size / byteRate;
                return size > left ? $"cut short: it holds {left} of the {size} bytes of sound it announces" : null;
            }

            if (size > left)
            {
                return "cut short inside its header";
            }

            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (Format(stream, size, out byteRate) is { } wrong)
                {
                    return wrong;
                }

                continue;
            }

            // Chunks are padded to an even length: a size of 5 skips 6 bytes.
            stream.Seek(size + (size & 1), SeekOrigin.Current);
        }

        return byteRate == 0 ? "no sound format in it" : "no sound data in it";
    }

    private static string? Format(Stream stream, uint size, out int byteRate)
    {
        byteRate = 0;
        if (size < 16)
        {
            return "its format chunk is too short";
        }

        Span<byte> format = stackalloc byte[16];
        stream.ReadExactly(format);
        // Skips any format bytes past the first 16 plus the padding, stopping at the file's end; a
        // size of 18 skips 2. The size check above keeps the unsigned subtraction from wrapping.
        stream.Seek(Math.Min(size - 16 + (size & 1), stream.Length - stream.Position), SeekOrigin.Current);
        var tag = BinaryPrimitives.ReadUInt16LittleEndian(format);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        byteRate = BinaryPrimitives.ReadInt32LittleEndian(format[8..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(format[14..]);
        if (tag is not (FormatPcm or FormatFloat or FormatExtensible))
        {
            return $"its sound format {tag} is not PCM";
        }

        if (channels == 0 || sampleRate <= 0 || byteRate <= 0 || bits is not (8 or 16 or 24 or 32 or 64))
        {
            byteRate = 0;
            return $"its format ({channels} channels, {sampleRate} Hz, {bits} bits) cannot be played";
        }

        return null;
    }
}
