/*
 * Feeds AtlasIndex.Read index files with one fault each and expects an InvalidDataException that
 * names the file, the line and the fault, then checks that Write and Read are each other's
 * inverse. The texts go to a real file in a temporary folder, because Read takes a folder and
 * finds the index in it by name.
 */
using LastLine.Atlas;

namespace LastLine.Assets.Tests;

/// <summary>An atlas index that is not one is refused with its file and line, so the game can fall back to the pictures' own files.</summary>
public sealed class AtlasIndexTests : IDisposable
{
    /// <summary>
    /// A sound page record and a sound picture record, with fields parted by tabs. The faulty texts
    /// below repeat them or change them in one spot.
    /// </summary>
    private const string Page = "page\tbattle-0.qoi\t4096\t2048\t1000\t300\t200";
    private const string Picture = "picture\tTextures/Battle/Lane\t0\t0\t400\t100\t1\t1\t200\t50\t9000";

    /// <summary>
    /// xUnit makes a new instance for each test case, so cases don't see each other's index file,
    /// and Dispose removes the folder after each.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("lastline-atlas-index-").FullName;

    /// <summary>
    /// A row holds the index text, the line to be blamed, counted from 1, and a piece of the
    /// message. In the row with 3990, a place 200 wide would end at 4190 on a page 4096 wide.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { $"{Picture}", "line 1", "before any page" },
        { $"{Page}\n{Picture}\n{Picture}", "line 3", "named twice" },
        { $"loose\tTextures/Battle/Lane\n{Page}\n{Picture}", "line 3", "named twice" },
        { $"{Page}\npicture\tTextures/Battle/Lane\t0\t0\t400\t100\t3990\t1\t200\t50\t9000", "line 2", "outside its page" },
        { $"{Page}\npicture\tTextures/Battle/Lane\t0\t0\t400", "line 2", "needs a path" },
        { "page\tbattle-0.qoi\t4096\t2048\t1000\t3000\t200", "line 1", "is no page" },
        { "page\t../elsewhere.qoi\t4096\t2048\t1000\t300\t200", "line 1", "is no page" },
        { "page\tbattle-0.qoi\twide\t2048\t1000\t300\t200", "line 1", "needs a file" },
        { "shelf\t1", "line 1", "no record" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultyRecordIsRefusedWithItsFileAndLine(string text, string line, string fault)
    {
        File.WriteAllText(Path.Combine(folder, AtlasIndex.FileName), text);

        var error = Assert.Throws<InvalidDataException>(() => AtlasIndex.Read(folder));

        Assert.Contains($"{AtlasIndex.FileName}, {line}: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(fault, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void WhatIsWrittenReadsBackTheSame()
    {
        var index = new AtlasIndex();
        index.Pages.Add(new AtlasPage("battle-0.qoi", 4096, 2560, 123456, [2048, 1990]));
        index.Pictures.Add("Textures/Battle/Lane", new AtlasPicture("Textures/Battle/Lane", 0, new(2, 0, 401, 98), new(1, 1, 200, 49), 9000));
        index.Loose.Add("Textures/Background/bg_stage_1");

        index.Write(folder);
        var read = AtlasIndex.Read(folder);

        Assert.Equal((index.Pages[0].File, index.Pages[0].Width, index.Pages[0].Height, index.Pages[0].Bytes), (read.Pages[0].File, read.Pages[0].Width, read.Pages[0].Height, read.Pages[0].Bytes));
        // The rows are compared by content, one by one, since the list that was read is another
        // object than the one written.
        Assert.Equal(index.Pages[0].TakenRows, read.Pages[0].TakenRows);
        Assert.Equal(index.Pictures.Values, read.Pictures.Values);
        Assert.Equal(index.Loose, read.Loose);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
