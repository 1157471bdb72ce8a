using System.Buffers.Binary;
using LastLine.AssetForge.Ui;

namespace LastLine.AssetForge.Forge;

/// <summary>
/// The icon files each system's release wants, every size drawn from <see cref="AppIconArt"/>:
/// PNGs for a Linux icon theme, an .ico for the Windows executable and an .icns for the macOS
/// bundle. Both containers hold PNG images, which every Windows since Vista and every macOS since
/// 10.7 read, so one encoder serves all three.
/// </summary>
public static class PlatformIcons
{
    public const string PngFolder = "hicolor";
    public const string WindowsIcon = "LastLine.ico";
    public const string MacIcon = "LastLine.icns";

    public static readonly int[] LinuxSizes = [16, 24, 32, 48, 64, 128, 256, 512];
    public static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The icns element types by pixel size; the @2x kinds share the same pictures.</summary>
    public static readonly (string Type, int Size)[] MacElements =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
    ];

    public static IReadOnlyList<ForgedFile> Render()
    {
        var pictures = new Dictionary<int, byte[]>();
        byte[] Picture(int size) => pictures.TryGetValue(size, out var png) ? png : pictures[size] = AppIconArt.Png(size);

        var files = LinuxSizes
            .Select(size => new ForgedFile($"{PngFolder}/{size}x{size}/apps/lastline.png", Picture(size)))
            .ToList();
        files.Add(new ForgedFile(WindowsIcon, Ico(WindowsSizes.Select(size => (size, Picture(size))).ToList())));
        files.Add(new ForgedFile(MacIcon, Icns(MacElements.Select(e => (e.Type, Picture(e.Size))).ToList())));
        return files;
    }

    public static void Write(string folder)
    {
        foreach (var file in Render())
        {
            var target = Path.Combine(folder, file.RelativePath);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.WriteAllBytes(target, file.Bytes);
        }
    }

    // ICONDIR (6 bytes), one 16-byte ICONDIRENTRY per image, then the images; little-endian.
    private static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        const int headerSize = 6, entrySize = 16;
        var offset = headerSize + entrySize * images.Count;
        var result = new byte[offset + images.Sum(i => i.Png.Length)];
        var span = result.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)images.Count);
        for (var i = 0; i < images.Count; i++)
        {
            var (size, png) = images[i];
            var entry = span[(headerSize + i * entrySize)..];
            entry[0] = (byte)(size >= 256 ? 0 : size);
            entry[1] = entry[0];
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }

        return result;
    }

    // "icns" and the file length, then per element its four-letter type and length (header included); big-endian.
    private static byte[] Icns(IReadOnlyList<(string Type, byte[] Png)> elements)
    {
        const int headerSize = 8;
        var result = new byte[headerSize + elements.Sum(e => headerSize + e.Png.Length)];
        var span = result.AsSpan();
        WriteTag(span, "icns", result.Length);
        var offset = headerSize;
        foreach (var (type, png) in elements)
        {
            WriteTag(span[offset..], type, headerSize + png.Length);
            png.CopyTo(span[(offset + headerSize)..]);
            offset += headerSize + png.Length;
        }

        return result;
    }

    private static void WriteTag(Span<byte> at, string type, int length)
    {
        for (var i = 0; i < 4; i++)
        {
            at[i] = (byte)type[i];
        }

        BinaryPrimitives.WriteUInt32BigEndian(at[4..], (uint)length);
    }
}
