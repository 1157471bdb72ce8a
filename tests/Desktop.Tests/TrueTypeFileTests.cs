/*
 * Checks that TrueTypeFile.Fault returns null for the shipped font and a particular message for
 * each kind of damage, where Damage pairs a damage's name with its message and the test turns the
 * name into bytes.
 */
using LastLine.Platform.Resources;

namespace LastLine.Desktop.Tests;

public sealed class TrueTypeFileTests
{
    /// <summary>
    /// Read once and shared, so damage is done to copies: the ranges slice into new arrays and
    /// Changed copies before it writes.
    /// </summary>
    private static readonly byte[] shipped = File.ReadAllBytes(Path.Combine(ResourceLocator.Find(), DesktopHost.FontFile));

    [Fact]
    public void TheShippedFontPasses() => Assert.Null(TrueTypeFile.Fault(shipped));

    /// <summary>The ways a download or a disk spoils a font; cut at half, it used to crash the font library.</summary>
    public static TheoryData<string, string> Damage => new()
    {
        { "emptied", "the file is empty" },
        { "overwritten", "not a TrueType or OpenType font" },
        { "cut inside its directory", "cut short inside its table directory" },
        { "cut at half", "cut short: its table \"GDEF\" runs past the end of the file" },
        { "one byte changed", "damaged: its table \"glyf\" fails its checksum" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedFontIsRefusedBeforeTheFontLibraryReadsIt(string damage, string fault)
    {
        // A name in Damage without an arm of its own falls to the last one and is tested as a
        // changed byte.
        var font = damage switch
        {
            "emptied" => [],
            "overwritten" => [.. Enumerable.Range(0, 4000).Select(i => (byte)(i * 37))],
            "cut inside its directory" => shipped[..100],
            "cut at half" => shipped[..(shipped.Length / 2)],
            _ => Changed(shipped, 1000),
        };

        Assert.Equal(fault, TrueTypeFile.Fault(font));
    }

    private static byte[] Changed(byte[] bytes, int at)
    {
        var copy = bytes.ToArray();
        // XOR with a value other than zero changes the byte whatever it held, and the length stays
        // the same.
        copy[at] ^= 0x5A;
        return copy;
    }
}
