/*
 * Damages the plain store's whole file and opens the store through StoreBench, which supplies the
 * paths, the log and the clock. An unreadable file must move to a dated name with its bytes
 * unchanged, be logged with its problem, and leave an empty store that can save again. Other tests
 * cover clashing names and a byte order mark, which is no damage.
 */
using System.Text;
using LastLine.Platform.Services;

namespace LastLine.Platform.Tests.Storage;

public sealed class DamagedStoreFileTests : IDisposable
{
    private const string Good = """{"format": 1, "values": {"Gem": {"type": "int", "value": 30}, "Star": {"type": "int", "value": 4}}}""";

    private readonly StoreBench bench = new();

    /// <summary>
    /// Each row holds a label, the file's bytes and a part of the expected message. Good[..40]
    /// stops right after the first "type":, and 0x89 cannot begin a UTF-8 character, hence the
    /// different message for garbage.
    /// </summary>
    public static TheoryData<string, byte[], string> DamagedFiles => new()
    {
        { "truncated", Encoding.UTF8.GetBytes(Good[..40]), "not valid JSON" },
        { "empty", [], "not valid JSON" },
        { "not JSON", Encoding.UTF8.GetBytes("Gem=30\nStar=4\n"), "not valid JSON" },
        { "binary garbage", [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0xFF, 0x00, 0xC3], "not UTF-8 text" },
        { "zero bytes", new byte[64], "not valid JSON" },
        { "array", Encoding.UTF8.GetBytes("[30, 4]"), "not a JSON object" },
        { "no format", Encoding.UTF8.GetBytes("""{"values": {}}"""), "no format version" },
        { "newer format", Encoding.UTF8.GetBytes("""{"format": 2, "values": {}}"""), "newer than this game reads" },
        { "no values", Encoding.UTF8.GetBytes("""{"format": 1}"""), "no \"values\" object" },
    };

    public void Dispose() => bench.Dispose();

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsKeptAsideReportedAndTheStoreStartsOnDefaults(string damage, byte[] contents, string problem)
    {
        File.WriteAllBytes(bench.PlainPath, contents);

        var store = bench.OpenPlain();

        Assert.False(store.HasKey("Gem"), damage);
        var aside = bench.PlainPath + ".damaged-20261223-013000";
        Assert.Equal(contents, File.ReadAllBytes(aside));
        // Moved rather than copied, so the next save starts from a free path.
        Assert.False(File.Exists(bench.PlainPath));
        Assert.True(bench.Logged(LogLevel.Warning, bench.PlainPath, "damaged", problem, aside), string.Join("\n", bench.Log.Lines));

        store.SetInt("Gem", 5);
        store.Save();
        Assert.Equal(5, bench.OpenPlain().GetInt("Gem"));
    }

    [Fact]
    public void AnEarlierDamagedCopyIsNeverOverwritten()
    {
        // The bench's clock stands still until advanced, so the first two copies want the same
        // dated name and the second must take "-2".
        File.WriteAllText(bench.PlainPath, "first damage");
        bench.OpenPlain();
        File.WriteAllText(bench.PlainPath, "second damage");
        bench.OpenPlain();
        bench.Clock.Advance(TimeSpan.FromDays(1));
        File.WriteAllText(bench.PlainPath, "a day later");
        bench.OpenPlain();

        var aside = bench.PlainPath + ".damaged-20261223-013000";
        Assert.Equal("first damage", File.ReadAllText(aside));
        Assert.Equal("second damage", File.ReadAllText(aside + "-2"));
        Assert.Equal("a day later", File.ReadAllText(bench.PlainPath + ".damaged-20261224-013000"));
    }

    [Fact]
    public void AFileWrittenWithAByteOrderMarkIsReadNormally()
    {
        // Puts the bytes EF BB BF before the JSON; the empty log shows they are not taken for
        // damage.
        File.WriteAllText(bench.PlainPath, Good, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal(4, bench.OpenPlain().GetInt("Star"));
        Assert.Empty(bench.Log.Lines);
    }
}
