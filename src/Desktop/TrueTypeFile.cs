using System.Buffers.Binary;

namespace LastLine.Desktop;

/// <summary>
/// Checks a TrueType or OpenType font file before the font library parses it: that library trusts
/// the file and reads past the end of a cut-short one (a crash), so every table must lie inside the
/// file and match the checksum its directory gives, which also catches bytes damaged on disk.
/// </summary>
public static class TrueTypeFile
{
    private const int DirectoryEntryLength = 16;
    private const int HeaderLength = 12;

    /// <summary>The offset in the "head" table of the whole file's checksum adjustment, left out of that table's own checksum.</summary>
    private const int ChecksumAdjustmentOffset = 8;

    /// <summary>What is wrong with the font file, or null when the font library may load it.</summary>
    public static string? Fault(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "cannot be read: " + e.Message;
        }

        return Fault(bytes);
    }

    public static string? Fault(ReadOnlySpan<byte> font)
    {
        if (font.Length == 0)
        {
            return "the file is empty";
        }

        if (font.Length < HeaderLength || BinaryPrimitives.ReadUInt32BigEndian(font) is not (0x00010000 or 0x4F54544F or 0x74727565))
        {
            return "not a TrueType or OpenType font";
        }

        var tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (tables == 0 || font.Length < HeaderLength + (tables * DirectoryEntryLength))
        {
            return "cut short inside its table directory";
        }

        for (var i = 0; i < tables; i++)
        {
            var entry = font.Slice(HeaderLength + (i * DirectoryEntryLength), DirectoryEntryLength);
            var tag = System.Text.Encoding.ASCII.GetString(entry[..4]);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            if (offset > font.Length || length > font.Length - offset)
            {
                return $"cut short: its table \"{tag}\" runs past the end of the file";
            }

            if (Checksum(font.Slice((int)offset, (int)length), tag == "head") != BinaryPrimitives.ReadUInt32BigEndian(entry[4..]))
            {
                return $"damaged: its table \"{tag}\" fails its checksum";
            }
        }

        return null;
    }

    /// <summary>The sum of the table's big-endian 32-bit words, the last one padded with zeros.</summary>
    private static uint Checksum(ReadOnlySpan<byte> table, bool isHead)
    {
        var sum = 0u;
        for (var at = 0; at < table.Length; at += 4)
        {
            if (isHead && at == ChecksumAdjustmentOffset)
            {
                continue;
            }

            var word = 0u;
            for (var b = 0; b < 4; b++)
            {
                word = (word << 8) | (at + b < table.Length ? table[at + b] : 0u);
            }

            sum += word;
        }

        return sum;
    }
}
