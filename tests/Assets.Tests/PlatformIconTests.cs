/*
 * Renders the icons once and compares them with the committed files, then walks the Windows and
 * Mac containers byte by byte. The container tests read the committed files and not the rendering,
 * and check each embedded PNG's own width.
 */
using System.Buffers.Binary;
using LastLine.AssetForge.Forge;

namespace LastLine.Assets.Tests;

/// <summary>The committed icon files are the forge's drawing, and each system can read its container with every size it asks for.</summary>
public sealed class PlatformIconTests
{
    private static readonly string iconFolder = Path.Combine(ResourceFolder.Root, "..", "packaging", "icons");
    private static readonly IReadOnlyList<ForgedFile> forged = PlatformIcons.Render();

    [Fact]
    public void RedrawingTheIconsGivesTheCommittedBytes() =>
        Assert.All(forged, file => Assert.Equal(File.ReadAllBytes(Path.Combine(iconFolder, file.RelativePath)), file.Bytes));

    [Fact]
    public void TheWindowsIconHoldsEverySizeAsAPngOfThatSize()
    {
        var ico = File.ReadAllBytes(Path.Combine(iconFolder, PlatformIcons.WindowsIcon));

        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var sizes = Enumerable.Range(0, count).Select(i =>
        {
            // Directory entries of 16 bytes follow the 6-byte header. The width has a single byte,
            // in which 0 means 256.
            var entry = ico.AsSpan(6 + i * 16);
            var declared = entry[0] == 0 ? 256 : entry[0];
            // The entry holds the picture's length at byte 8 and its offset from the start of the
            // file at byte 12.
            var png = ico.AsSpan((int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]), (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]));
            Assert.Equal(declared, PngWidth(png));
            return declared;
        });

        // The query is lazy, so the width checks inside it run here, while the sizes are compared.
        Assert.Equal(PlatformIcons.WindowsSizes, sizes);
    }

    [Fact]
    public void TheMacIconChainsItsElementsToTheFilesLength()
    {
        var icns = File.ReadAllBytes(Path.Combine(iconFolder, PlatformIcons.MacIcon));
        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        Assert.Equal(icns.Length, (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(4)));

        var elements = new List<(string, int)>();
        for (var offset = 8; offset < icns.Length;)
        {
            // Numbers are big-endian here, and an element's length includes its own 8-byte header:
            // the PNG is length - 8 bytes, and adding length leads to the next element.
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(offset + 4));
            elements.Add((System.Text.Encoding.ASCII.GetString(icns, offset, 4), PngWidth(icns.AsSpan(offset + 8, length - 8))));
            offset += length;
        }

        Assert.Equal(PlatformIcons.MacElements, elements);
    }

    private static int PngWidth(ReadOnlySpan<byte> png)
    {
        Assert.True(png[..8].SequenceEqual(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }), "not a PNG");
        // The width follows the 8-byte signature and the length and type of the first chunk, 4
        // bytes each.
        return BinaryPrimitives.ReadInt32BigEndian(png[16..]);
    }
}
