/*
 * Checks what ResourceLibrary returns and logs for pictures, frame folders and sounds, whole,
 * missing or damaged. Tests put files below a temporary root through Write, open a library on that
 * root and compare the results with the lines caught by a MemoryLogSink. The files come from the
 * byte builders PngHeader, Wav and Ogg, and damage is made by slicing, flipping or replacing their
 * bytes. The sizes and offsets in the expected messages therefore follow from those builders and
 * must change with them.
 */
using System.Buffers.Binary;
using System.Numerics;
using LastLine.Platform.Resources;
using LastLine.Platform.Services;

namespace LastLine.Platform.Tests.Resources;

public sealed class ResourceLibraryTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("lastline-res-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>Only the header matters to the library: signature and IHDR with the size.</summary>
    private void WritePngHeader(string path, int width, int height) => Write(path + ".png", PngHeader(width, height));

    [Fact]
    public void FrameFoldersAreOrderedByNumberAndSpritesKnowTheirSize()
    {
        // As text "10" would sort before "2", so only a numeric order gives 0, 1, 2, 9, 10.
        foreach (var frame in new[] { "0", "1", "2", "10", "9" })
        {
            WritePngHeader("Textures/Effects/Explosion/" + frame, 64, 32);
        }

        var library = new ResourceLibrary(root);
        var frames = library.LoadSpriteFrames("Textures/Effects/Explosion");

        Assert.Equal(["0", "1", "2", "9", "10"], frames.Select(f => f.Name));
        // A sprite measures half its pixels each way: 64 x 32 becomes 32 x 16.
        Assert.Equal(new Vector2(32, 16), frames[0].Size);
        // The folder and the single path must give the same object, not two equal sprites.
        Assert.Same(frames[0], library.LoadSprite("Textures/Effects/Explosion/0"));
    }

    [Fact]
    public void MissingResourcesAreNone()
    {
        var library = new ResourceLibrary(root);
        Assert.Null(library.LoadTexture("Textures/Nothing"));
        Assert.Null(library.LoadAudioClip("Audios/Sounds/snd_nothing"));
        Assert.Null(library.LoadText("Data/Nothing"));
        Assert.Empty(library.LoadSpriteFrames("Textures/NoFolder"));
    }

    /// <summary>What a failed download or disk leaves of a picture, and what the log line says of it.</summary>
    public static TheoryData<byte[], string> DamagedPictures => new()
    {
        { [], "the file is empty" },
        { RandomBytes(400), "not a PNG file" },
        { PngHeader(64, 32)[..10], "too short to be a PNG file (10 bytes)" },
        { PngHeader(0, 32), "its header gives the impossible size 0 x 32" },
    };

    [Theory]
    [MemberData(nameof(DamagedPictures))]
    public void ADamagedPictureIsAStandInSaidOnceNamingTheFile(byte[] bytes, string fault)
    {
        var file = Write("Textures/UI/Logo.png", bytes);
        var log = new MemoryLogSink();
        var library = new ResourceLibrary(root, log);

        // Both calls meet the same damaged file, so the single expected log line also proves that
        // the second call does not report it again.
        var texture = library.LoadTexture("Textures/UI/Logo");
        var sprite = library.LoadSprite("Textures/UI/Logo");

        // A lone picture gets the fixed StandInSize, whereas a damaged frame takes the size of its
        // folder's frames.
        Assert.True(texture is { IsStandIn: true, Width: Texture.StandInSize, Height: Texture.StandInSize }, $"{texture}");
        Assert.Same(texture, sprite?.Texture);
        Assert.Equal([(LogLevel.Warning, $"Damaged picture {file}: {fault}; a stand-in is drawn in its place.")], log.Lines);
    }

    [Fact]
    public void ADamagedFrameKeepsItsPlaceAsAStandInOfItsFoldersSize()
    {
        WritePngHeader("Textures/Effects/Smoke/0", 64, 32);
        var broken = Write("Textures/Effects/Smoke/1.png", RandomBytes(100));
        WritePngHeader("Textures/Effects/Smoke/2", 64, 32);
        var log = new MemoryLogSink();

        var folder = new ResourceLibrary(root, log).LoadFrameFolder("Textures/Effects/Smoke");

        Assert.Equal(["0", "1", "2"], folder.Frames.Select(f => f.Name));
        Assert.True(folder.Frames[1].Texture is { IsStandIn: true, Width: 64, Height: 32 }, "The stand-in is not of its folder's size.");
        // A damaged frame goes to the log only; it does not count as a fault of the folder.
        Assert.Empty(folder.Faults);
        Assert.Equal([(LogLevel.Warning, $"Damaged picture {broken}: not a PNG file; a stand-in is drawn in its place.")], log.Lines);
    }

    /// <summary>Sounds cut short, emptied or overwritten, and what the log line says of each.</summary>
    public static TheoryData<string, byte[], string> DamagedSounds => new()
    {
        { ".wav", [], "the file is empty" },
        { ".wav", RandomBytes(400), "not a RIFF WAVE file" },
        { ".wav", Wav(1000)[..^500], "cut short: it holds 500 of the 1000 bytes of sound it announces" },
        { ".wav", Wav(1000)[..30], "cut short inside its header" },
        { ".wav", [.. Wav(1000)[..12], .. Wav(1000)[36..]], "its sound data comes before its format" },
        { ".ogg", RandomBytes(400), "not an Ogg file" },
        { ".ogg", Ogg()[..^10], "cut short at byte 58" },
        { ".ogg", Flipped(Ogg(), 70), "damaged: the page at byte 58 fails its checksum" },
    };

    [Theory]
    [MemberData(nameof(DamagedSounds))]
    public void ADamagedSoundIsSilenceSaidOnceNamingTheFile(string extension, byte[] bytes, string fault)
    {
        var file = Write("Audios/Sounds/snd_click" + extension, bytes);
        var log = new MemoryLogSink();
        var library = new ResourceLibrary(root, log);

        // Asked for twice on purpose: the second null must not add another log line.
        Assert.Null(library.LoadAudioClip("Audios/Sounds/snd_click"));
        Assert.Null(library.LoadAudioClip("Audios/Sounds/snd_click"));

        Assert.Equal([(LogLevel.Warning, $"Damaged sound {file}: {fault}; it plays as silence.")], log.Lines);
    }

    [Theory]
    [InlineData(".wav", 1.0f)] // 88200 bytes at 16-bit mono 44.1 kHz
    [InlineData(".ogg", 2.0f)] // the last page ends at sample 88200 of 44.1 kHz
    public void ASoundKnowsItsLengthFromItsHeaders(string extension, float seconds)
    {
        Write("Audios/Sounds/snd_click" + extension, extension == ".wav" ? Wav(88200) : Ogg());
        var log = new MemoryLogSink();

        var clip = new ResourceLibrary(root, log).LoadAudioClip("Audios/Sounds/snd_click");

        Assert.Equal(seconds, clip?.Length);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Pins OggCrc to a known value, because OggPage takes its checksums from it and a mistake
    /// there would make the undamaged file look broken too.
    /// </summary>
    [Fact]
    public void TheOggChecksumOfTheTestFilesIsOggsOwn() =>
        // The check value of CRC-32/POSIX (0x765E7680) without its final inversion, which Ogg leaves out.
        Assert.Equal(0x89A1897Fu, OggCrc("123456789"u8));

    /// <summary>
    /// Creates missing folders and returns the full path, which the tests expect to find in the log
    /// lines.
    /// </summary>
    private string Write(string path, byte[] bytes)
    {
        var file = Path.Combine(root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        return file;
    }

    /// <summary>
    /// The 33 bytes are the signature (8), the chunk length (4), its type (4), the IHDR data (13)
    /// and a checksum (4) that stays zero. No image data follows.
    /// </summary>
    private static byte[] PngHeader(int width, int height)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13 }.CopyTo(bytes, 0);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        // Seeded with the count, so a given length yields the same bytes on every run.
        new Random(count).NextBytes(bytes);
        bytes[0] = 0x17; // never by chance a signature
        return bytes;
    }

    private static byte[] Flipped(byte[] bytes, int at)
    {
        // Changes the array it is given, so pass a fresh one. Byte 70 of Ogg() is byte 12 of the
        // second page, inside its sample position, so the page is still recognised and only its
        // checksum fails.
        bytes[at] ^= 0xFF;
        return bytes;
    }

    /// <summary>A 16-bit mono 44.1 kHz PCM file: RIFF header, a 16-byte format chunk at 12, the sound data chunk at 36.</summary>
    private static byte[] Wav(int dataBytes)
    {
        // The header takes 44 bytes. Wav(1000)[..^500] thus keeps 544 bytes, 500 of them sound,
        // while still announcing 1000; [..30] ends inside the format chunk, which runs to byte 36.
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes: 44 + dataBytes - 8.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], 44100);
        // Bytes per second: 44100 samples of 2 bytes each.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], 88200);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        return bytes;
    }

    /// <summary>Two Ogg pages: the Vorbis identification packet of a 44.1 kHz stream (58 bytes), then one of 20 bytes ending at sample 88200.</summary>
    private static byte[] Ogg()
    {
        // With 28 bytes of page header this makes the first page 58 bytes long, the offset named
        // in the expected messages. The second page takes 48, so cutting 10 bytes off the end
        // damages only that one.
        var identification = new byte[30];
        identification[0] = 1;
        "vorbis"u8.CopyTo(identification.AsSpan(1));
        identification[11] = 1;
        BinaryPrimitives.WriteInt32LittleEndian(identification.AsSpan(12), 44100);
        return [.. OggPage(0, 0, identification), .. OggPage(1, 88200, new byte[20])];
    }

    private static byte[] OggPage(int sequence, long granule, byte[] body)
    {
        // 27 fixed bytes, one segment length, then the body. The body must stay below 255 bytes,
        // since a single length byte of 255 would mean that the packet goes on.
        var page = new byte[28 + body.Length];
        "OggS"u8.CopyTo(page);
        // Flag 2 marks the first page of a stream and 4 the last, so this suits only a stream of
        // two pages.
        page[5] = (byte)(sequence == 0 ? 2 : 4);
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
        BinaryPrimitives.WriteInt32LittleEndian(page.AsSpan(14), 1);
        BinaryPrimitives.WriteInt32LittleEndian(page.AsSpan(18), sequence);
        page[26] = 1;
        page[27] = (byte)body.Length;
        body.CopyTo(page, 28);
        // Must come last: the checksum covers the whole page with its own four bytes still zero.
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(22), OggCrc(page));
        return page;
    }

    /// <summary>Ogg's CRC-32 bit by bit, as its documentation states it: polynomial 0x04C11DB7, no reflection, no inversion.</summary>
    private static uint OggCrc(ReadOnlySpan<byte> bytes)
    {
        var crc = 0u;
        foreach (var b in bytes)
        {
            // Without reflection each byte enters at the top of the register and is shifted out
            // from the highest bit.
            crc ^= (uint)b << 24;
            for (var bit = 0; bit < 8; bit++)
            {
                crc = (crc & 0x80000000) != 0 ? (crc << 1) ^ 0x04C11DB7 : crc << 1;
            }
        }

        return crc;
    }
}
