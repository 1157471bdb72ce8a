/*
 * Writes a PNG as its signature followed by the IHDR, IDAT and IEND chunks, in that order. Pixels
 * supplies the compressed image data, and WriteChunk frames each chunk with its length and a
 * checksum from Crc, which reads a table filled once for the class.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace LastLine.Platform.Tests.Rendering;

/// <summary>Writes small, valid RGBA PNG files (one flat colour) for tests that load textures.</summary>
internal static class TinyPng
{
    private static readonly uint[] crcTable = BuildcrcTable();

    public static void Write(string file, int width, int height)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using var stream = File.Create(file);
        stream.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Bit depth 8 and colour type 6 mean RGBA at 4 bytes a pixel; the remaining header bytes
        // stay 0.
        header[8] = 8;
        header[9] = 6;
        WriteChunk(stream, "IHDR", header);
        WriteChunk(stream, "IDAT", Pixels(width, height));
        WriteChunk(stream, "IEND", []);
    }

    private static byte[] Pixels(int width, int height)
    {
        // Each row is a filter byte plus its pixels, so 4 x 2 takes 2 * (1 + 16) = 34 bytes.
        var raw = new byte[height * (1 + width * 4)];
        Array.Fill(raw, (byte)0xFF);
        for (var row = 0; row < height; row++)
        {
            // Filter type 0 means unfiltered; the 0xFF left by the fill is no valid type.
            raw[row * (1 + width * 4)] = 0;
        }

        using var packed = new MemoryStream();
        // Closed before ToArray, because the final block and checksum are written only then.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest))
        {
            zlib.Write(raw);
        }

        return packed.ToArray();
    }

    private static void WriteChunk(Stream stream, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        stream.Write(length);
        // The checksum covers type and data, not the length.
        var body = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        stream.Write(body);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc(body));
        stream.Write(crc);
    }

    private static uint Crc(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc = crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc ^ 0xFFFFFFFFu;
    }

    private static uint[] BuildcrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
