/*
 * Decodes a PNG file into one flat byte array that tests read pixel by pixel. Read walks the
 * file's chunks, takes the size and channel count from IHDR, joins the IDAT data and inflates it.
 * Unfilter then turns the inflated rows into plain colour bytes, which the private constructor
 * stores. The indexer and Alpha find a pixel in that array from Width and the channel count. Other
 * chunks are skipped, and chunk checksums are not compared.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace LastLine.Desktop.Tests.Support;

/// <summary>A decoded 8-bit RGB or RGBA PNG, enough to read back the game's screenshots.</summary>
public sealed class PngImage
{
    private static readonly byte[] signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>
    /// Rows run top to bottom with no filter bytes or padding, so the length is Width * Height *
    /// channels.
    /// </summary>
    private readonly byte[] pixels;
    private readonly int channels;

    private PngImage(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        this.channels = channels;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixel at column <paramref name="x"/>, row <paramref name="y"/> (top row 0), alpha ignored.</summary>
    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // With Width 1280 and 3 channels, pixel (2, 1) starts at (1280 + 2) * 3 = 3846. Keep x
            // below Width, since a larger x lands in a later row.
            var i = ((y * Width) + x) * channels;
            return (pixels[i], pixels[i + 1], pixels[i + 2]);
        }
    }

    /// <summary>How opaque the pixel is; an RGB picture is opaque everywhere.</summary>
    public byte Alpha(int x, int y) => channels == 4 ? pixels[(((y * Width) + x) * channels) + 3] : byte.MaxValue;

    public static PngImage Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (!bytes.AsSpan(0, signature.Length).SequenceEqual(signature))
        {
            throw new InvalidDataException($"{path} is not a PNG file.");
        }

        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        for (var at = signature.Length; at < bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                (width, height, channels) = Header(data);
            }
            else if (type == "IDAT")
            {
                // One zlib stream may be split between IDAT chunks at any byte, so the pieces are
                // joined before inflating.
                compressed.Write(data);
            }

            // The length counts only the data; the 12 covers the length, type and checksum fields,
            // 4 bytes each.
            at += 12 + length;
        }

        // Writing left the position at the end, where the decompressor would find nothing to read.
        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionMode.Decompress))
        {
            zlib.CopyTo(inflated);
        }

        return new PngImage(width, height, channels, Unfilter(inflated.ToArray(), width, height, channels));
    }

    private static (int Width, int Height, int Channels) Header(ReadOnlySpan<byte> data)
    {
        var (bitDepth, colourType, interlace) = (data[8], data[9], data[12]);
        if (bitDepth != 8 || colourType is not (2 or 6) || interlace != 0)
        {
            throw new InvalidDataException($"Only 8-bit non-interlaced RGB or RGBA is read (depth {bitDepth}, type {colourType}, interlace {interlace}).");
        }

        return (BinaryPrimitives.ReadInt32BigEndian(data), BinaryPrimitives.ReadInt32BigEndian(data[4..]), colourType == 6 ? 4 : 3);
    }

    /// <summary>Undoes the per-row filters (none, sub, up, average, Paeth).</summary>
    private static byte[] Unfilter(byte[] data, int width, int height, int channels)
    {
        var stride = width * channels;
        var result = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Each inflated row is one filter byte followed by stride colour bytes.
            var filter = data[y * (stride + 1)];
            var source = y * (stride + 1) + 1;
            var row = y * stride;
            for (var x = 0; x < stride; x++)
            {
                // Neighbours come from the bytes already restored, one whole pixel back or one row
                // up, and count as 0 outside the picture.
                var left = x >= channels ? result[row + x - channels] : 0;
                var up = y > 0 ? result[row - stride + x] : 0;
                var upLeft = x >= channels && y > 0 ? result[row - stride + x - channels] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"Unknown PNG row filter {filter}."),
                };
                // The sum wraps modulo 256, as PNG filters require: 200 + 100 gives 44.
                result[row + x] = (byte)(data[source + x] + predicted);
            }
        }

        return result;
    }

    private static int Paeth(int a, int b, int c)
    {
        // The neighbour nearest to a + b - c wins, ties going to a, then b. For 10, 20, 12 the
        // estimate is 18, the distances 8, 2, 6, and the result 20.
        var p = a + b - c;
        var (pa, pb, pc) = (Math.Abs(p - a), Math.Abs(p - b), Math.Abs(p - c));
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
