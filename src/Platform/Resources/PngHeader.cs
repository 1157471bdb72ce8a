using System.Buffers.Binary;

namespace LastLine.Platform.Resources;

/// <summary>Reads a PNG's size from its header, so the engine knows sprite sizes without decoding pixels.</summary>
public static class PngHeader
{
    private const int HeaderLength = 24;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The size in the header, or false and what is wrong with the file, in words a player can act on.</summary>
    public static bool TryReadSize(string filePath, out int width, out int height, out string fault)
    {
        width = height = 0;
        Span<byte> header = stackalloc byte[HeaderLength];
        int read;
        try
        {
            using var stream = File.OpenRead(filePath);
            read = stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fault = "cannot be read: " + e.Message;
            return false;
        }

        fault = read == 0 ? "the file is empty"
            : read < HeaderLength ? $"too short to be a PNG file ({read} bytes)"
            : !header[..8].SequenceEqual(Signature) || !header.Slice(12, 4).SequenceEqual("IHDR"u8) ? "not a PNG file"
            : "";
        if (fault.Length > 0)
        {
            return false;
        }

        width = BinaryPrimitives.ReadInt32BigEndian(header.Slice(16, 4));
        height = BinaryPrimitives.ReadInt32BigEndian(header.Slice(20, 4));
        if (width <= 0 || height <= 0)
        {
            fault = $"its header gives the impossible size {width} x {height}";
            return false;
        }

        return true;
    }
}
