using System.Buffers.Binary;

namespace LastLine.Platform.Audio;

/// <summary>
/// Walks the pages of an Ogg Vorbis file and checks each page's checksum, so that a damaged or
/// cut-short file is refused here instead of reaching the sound library's decoder; the length comes
/// from the last page's sample position and the sample rate of the Vorbis header.
/// </summary>
public static class OggHeader
{
    private const int PageHeaderLength = 27;

    private static readonly uint[] crcTable = CrcTable();

    /// <summary>The length in seconds, or false and what is wrong with the file, in words a player can act on.</summary>
    public static bool TryReadLengthSeconds(string filePath, out float seconds, out string fault)
    {
        seconds = 0;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fault = "cannot be read: " + e.Message;
            return false;
        }

        fault = Read(bytes, out seconds) ?? "";
        return fault.Length == 0;
    }

    private static string? Read(ReadOnlySpan<byte> file, out float seconds)
    {
        seconds = 0;
        if (file.Length == 0)
        {
            return "the file is empty";
        }

        var sampleRate = 0;
        long lastSample = 0;
        for (var at = 0; at < file.Length;)
        {
            if (file.Length - at < PageHeaderLength || !file.Slice(at, 4).SequenceEqual("OggS"u8))
            {
                return at == 0 ? "not an Ogg file" : $"cut short or damaged at byte {at}";
            }

            var segments = file[at + 26];
            var headerLength = PageHeaderLength + segments;
            if (file.Length - at < headerLength)
            {
                return $"cut short at byte {at}";
            }

            var bodyLength = 0;
            foreach (var lacing in file.Slice(at + PageHeaderLength, segments))
            {
                bodyLength += lacing;
            }

            if (file.Length - at < headerLength + bodyLength)
            {
                return $"cut short at byte {at}";
            }

            var page = file.Slice(at, headerLength + bodyLength);
            if (BinaryPrimitives.ReadUInt32LittleEndian(page[22..]) != PageCrc(page))
            {
                return $"damaged: the page at byte {at} fails its checksum";
            }

            if (at == 0)
            {
                sampleRate = VorbisSampleRate(page[headerLength..]);
            }

            lastSample = Math.Max(lastSample, BinaryPrimitives.ReadInt64LittleEndian(page[6..]));
            at += page.Length;
        }

        if (sampleRate <= 0)
        {
            return "not an Ogg Vorbis sound";
        }

        seconds = (float)lastSample / sampleRate;
        return null;
    }

    /// <summary>The rate in the identification packet that opens every Vorbis stream, or 0.</summary>
    private static int VorbisSampleRate(ReadOnlySpan<byte> packet) =>
        packet.Length >= 16 && packet[0] == 1 && packet.Slice(1, 6).SequenceEqual("vorbis"u8) ? BinaryPrimitives.ReadInt32LittleEndian(packet[12..]) : 0;

    /// <summary>The page's checksum, computed with its checksum field taken as zero.</summary>
    private static uint PageCrc(ReadOnlySpan<byte> page)
    {
        var crc = 0u;
        for (var i = 0; i < page.Length; i++)
        {
            var b = i is >= 22 and < 26 ? (byte)0 : page[i];
            crc = (crc << 8) ^ crcTable[(crc >> 24) ^ b];
        }

        return crc;
    }

    /// <summary>Ogg's CRC-32: polynomial 0x04C11DB7, not reflected, no final inversion.</summary>
    private static uint[] CrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var r = n << 24;
            for (var bit = 0; bit < 8; bit++)
            {
                r = (r & 0x80000000) != 0 ? (r << 1) ^ 0x04C11DB7 : r << 1;
            }

            table[n] = r;
        }

        return table;
    }
}
