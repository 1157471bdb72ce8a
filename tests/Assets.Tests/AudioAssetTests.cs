/*
 * Reads the committed WAV files of the catalogue's sounds and music and checks format, level and
 * edges on their samples. The path lists split the entries into one-shots and loops, which have
 * opposite rules at their ends, and ReadWav does the format checks for the tests that look at
 * samples. The other tests set the catalogue against the synthesiser's registry, render a few
 * entries again to compare bytes, and bound the total size.
 */
using System.Buffers.Binary;
using System.Text;
using LastLine.AssetCatalog;
using LastLine.AssetForge.Audio;
using LastLine.AssetForge.Forge;

namespace LastLine.Assets.Tests;

/// <summary>
/// Every sound and music loop of the catalogue on disk: a mono 16-bit PCM WAV at its rate, peak
/// normalised without clipping; one-shots start and end silent, loops join without a click or a jump in level;
/// and the synthesiser makes exactly the catalogue, byte for byte what is committed.
/// </summary>
public class AudioAssetTests
{
    private const double MaxTotalMegabytes = 15;
    /// <summary>
    /// Six decibels is about a factor of two in RMS amplitude.
    /// </summary>
    private const double MaxLoopLevelGapDb = 6;
    /// <summary>
    /// A fraction of full scale: a first or last sample of 327 passes, one of 328 fails.
    /// </summary>
    private const double MaxOneShotEdge = 0.01;

    private static readonly ForgeRegistry registry = Registered();

    public static TheoryData<string> AudioPaths => new(AudioEntries().Select(e => e.Path));

    /// <summary>
    /// Sounds listed in LoopingSoundPaths are left out here and tested with the music in LoopPaths,
    /// as a loop need not start or end near zero.
    /// </summary>
    public static TheoryData<string> OneShotPaths =>
        new(AudioEntries().Where(e => e.Kind == AssetKind.Sound && !AssetManifest.LoopingSoundPaths.Contains(e.Path)).Select(e => e.Path));

    public static TheoryData<string> LoopPaths =>
        new(AudioEntries().Where(e => e.Kind == AssetKind.Music).Select(e => e.Path).Concat(AssetManifest.LoopingSoundPaths));

    [Theory]
    [MemberData(nameof(AudioPaths))]
    public void IsAMono16BitWavAtItsRatePeakingInRangeWithoutClipping(string path)
    {
        var entry = AssetManifest.All.Single(e => e.Path == path);
        var (rate, samples) = ReadWav(path);

        Assert.Equal(entry.Kind == AssetKind.Music ? AssetManifest.MusicSampleRate : AssetManifest.SoundSampleRate, rate);
        // A fiftieth of a second, so an empty or cut-off file fails here before Max would throw on
        // no samples.
        Assert.True(samples.Length > rate / 50, $"{path} is only {samples.Length} samples long");
        // The cast to int matters, as Math.Abs on the short -32768 throws. Full scale is 0 dB and
        // half of it about -6; a file of zeros gives negative infinity and falls out of the range.
        var peakDb = 20 * Math.Log10(samples.Max(s => Math.Abs((int)s)) / (double)short.MaxValue);
        Assert.InRange(peakDb, AssetManifest.MinPeakDbfs, AssetManifest.MaxPeakDbfs);
        // A sample at either limit of the 16-bit range counts as clipped, even when it is the only
        // one.
        Assert.DoesNotContain(samples, s => s is short.MaxValue or short.MinValue or -short.MaxValue);
    }

    [Theory]
    [MemberData(nameof(OneShotPaths))]
    public void OneShotStartsAndEndsInSilence(string path)
    {
        var (_, samples) = ReadWav(path);

        Assert.InRange(Math.Abs((int)samples[0]) / (double)short.MaxValue, 0, MaxOneShotEdge);
        Assert.InRange(Math.Abs((int)samples[^1]) / (double)short.MaxValue, 0, MaxOneShotEdge);
    }

    [Theory]
    [MemberData(nameof(LoopPaths))]
    public void LoopEndRunsIntoItsStartWithoutAClickOrALevelJump(string path)
    {
        var (rate, samples) = ReadWav(path);

        // The seam is one more step of the waveform: no bigger than the steps the loop itself takes.
        var steps = samples.Skip(1).Select((s, i) => Math.Abs(s - samples[i])).Order().ToArray();
        // The 99.9th percentile of the sorted steps, so a few odd jumps inside the loop don't
        // widen what the seam may do: of 100000 steps it takes index 99900 and ignores the 99
        // above it.
        var usualLargeStep = steps[(int)(steps.Length * 0.999)];
        Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, usualLargeStep);

        // Half a second, or an eighth of a short loop, so that the windows at the start and the
        // end never overlap.
        var window = Math.Min(rate / 2, samples.Length / 8);
        var gap = Math.Abs(RmsDb(samples.AsSpan(0, window)) - RmsDb(samples.AsSpan(samples.Length - window)));
        Assert.InRange(gap, 0, MaxLoopLevelGapDb);
    }

    [Fact]
    public void EveryAudioEntryHasARecipeAndEveryRecipeAnEntry()
    {
        Assert.Empty(ForgeRunner.FindMismatches(registry, AudioEntries().ToList()));
    }

    [Theory]
    [InlineData("Audios/Sounds/snd_click")]
    [InlineData("Audios/Sounds/snd_explosion")]
    [InlineData("Audios/Sounds/snd_unitUpgrading")]
    [InlineData("Audios/Sounds/UnitShoots/snd_unitShoot_03_upgraded")]
    [InlineData("Audios/Musics/bg_gameplay_1")]
    public void ResynthesisingGivesTheCommittedBytes(string path)
    {
        var entry = AssetManifest.All.Single(e => e.Path == path);

        // An audio entry must render to a single file; a second one would fail here before any
        // bytes are compared.
        var file = Assert.Single(registry.Painters[path].Render(entry));

        Assert.Equal(File.ReadAllBytes(Path.Combine(ResourceFolder.Root, file.RelativePath)), file.Bytes);
    }

    [Fact]
    public void AllAudioTogetherStaysSmallEnoughToClone()
    {
        var bytes = AudioEntries().Sum(e => new FileInfo(FileOf(e.Path)).Length);

        Assert.InRange(bytes / 1024.0 / 1024.0, 0, MaxTotalMegabytes);
    }

    private static IEnumerable<AssetEntry> AudioEntries() =>
        AssetManifest.All.Where(e => e.Kind is AssetKind.Sound or AssetKind.Music);

    private static string FileOf(string path) => Path.Combine(ResourceFolder.Root, path + ".wav");

    private static ForgeRegistry Registered()
    {
        var r = new ForgeRegistry();
        AudioForge.Register(r);
        return r;
    }

    private static double RmsDb(ReadOnlySpan<short> window)
    {
        double sum = 0;
        foreach (var s in window)
        {
            sum += (double)s * s;
        }

        // The mean square is already a power, hence 10 and not 20 before the logarithm. The small
        // term keeps silence finite at -120 dB, so two silent windows differ by 0 and not by NaN.
        return 10 * Math.Log10(sum / window.Length / ((double)short.MaxValue * short.MaxValue) + 1e-12);
    }

    // Reads the chunks strictly: RIFF/WAVE, a PCM mono 16-bit "fmt ", a "data" chunk that fits the file.
    private static (int Rate, short[] Samples) ReadWav(string path)
    {
        var file = FileOf(path);
        Assert.True(File.Exists(file), $"Missing {file}");
        var bytes = File.ReadAllBytes(file);
        Assert.Equal("RIFF", Tag(bytes, 0));
        // The RIFF size leaves out the tag and the size field themselves, which are 8 bytes.
        Assert.Equal(bytes.Length - 8, Int32(bytes, 4));
        Assert.Equal("WAVE", Tag(bytes, 8));

        int? rate = null;
        short[]? samples = null;
        // Chunks start after the 12-byte header, and the loop goes on only while a whole chunk
        // header is left to read.
        for (var at = 12; at + 8 <= bytes.Length;)
        {
            var size = Int32(bytes, at + 4);
            // Keeps the body inside the file and the size from being negative, which also makes
            // sure that the loop moves forward.
            Assert.InRange(size, 0, bytes.Length - at - 8);
            var body = bytes.AsSpan(at + 8, size);
            switch (Tag(bytes, at))
            {
                case "fmt ":
                    // In order: format 1 for PCM, one channel, the rate, the bytes per second, the
                    // bytes per sample frame and the bits per sample. With 16-bit mono a frame is
                    // 2 bytes, so the byte rate is twice the sample rate.
                    Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(body));
                    Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(body[2..]));
                    rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                    Assert.Equal(rate * 2, BinaryPrimitives.ReadInt32LittleEndian(body[8..]));
                    Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(body[12..]));
                    Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(body[14..]));
                    break;
                case "data":
                    Assert.Equal(0, size % 2);
                    samples = new short[size / 2];
                    for (var i = 0; i < samples.Length; i++)
                    {
                        samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(2 * i)..]);
                    }

                    break;
            }

            // Chunks are aligned to even offsets, so an odd size is followed by a padding byte: a
            // size of 5 moves on by 14. Chunks with other tags are stepped over the same way.
            at += 8 + size + size % 2;
        }

        Assert.True(rate.HasValue, $"{path} has no fmt chunk");
        Assert.True(samples != null, $"{path} has no data chunk");
        return (rate.Value, samples);
    }

    private static string Tag(byte[] bytes, int at) => Encoding.ASCII.GetString(bytes, at, 4);

    private static int Int32(byte[] bytes, int at) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at));
}
