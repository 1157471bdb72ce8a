/*
 * Checks PreferenceStore: typed values kept by key in memory and written to a JSON file on Save.
 * The file tests write through one store and then open a second one on the same path, so what they
 * read comes from the disk and not from the first store's memory. Tests about types and refused
 * numbers use a MemoryStoreMedium, as they need no file.
 */
using LastLine.Platform.Storage;

namespace LastLine.Platform.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each gets its own folder and log,
    /// and Dispose removes the folder.
    /// </summary>
    private readonly StoreBench bench = new();

    public void Dispose() => bench.Dispose();

    [Fact]
    public void SavedValuesAreReadBackFromTheFileExactly()
    {
        var store = bench.OpenPlain();
        store.SetInt("isSoundOn", 1);
        store.SetInt("lowest", int.MinValue);
        store.SetInt("highest", int.MaxValue);
        // The floats are compared later without a tolerance, so the text in the file must carry
        // enough digits to give back the same float.
        store.SetFloat("tenth", 0.1f);
        store.SetFloat("tiny", -1.5e-30f);
        store.SetFloat("huge", float.MaxValue);
        store.SetString("rewarded_video_time", "");
        store.SetString("awkward", "Zoë \"quoted\" \\ back\nslash ✓ 🧟");
        store.SetString("Key with spaces/and:marks", "x");
        store.Save();

        var reopened = bench.OpenPlain();

        Assert.Equal(1, reopened.GetInt("isSoundOn"));
        Assert.Equal(int.MinValue, reopened.GetInt("lowest"));
        Assert.Equal(int.MaxValue, reopened.GetInt("highest"));
        Assert.Equal(0.1f, reopened.GetFloat("tenth"));
        Assert.Equal(-1.5e-30f, reopened.GetFloat("tiny"));
        Assert.Equal(float.MaxValue, reopened.GetFloat("huge"));
        Assert.True(reopened.HasKey("rewarded_video_time"));
        Assert.Equal("", reopened.GetString("rewarded_video_time", "absent"));
        Assert.Equal("Zoë \"quoted\" \\ back\nslash ✓ 🧟", reopened.GetString("awkward"));
        Assert.Equal("x", reopened.GetString("Key with spaces/and:marks"));
        // A save and a load that meet no trouble must not log a line.
        Assert.Empty(bench.Log.Lines);
    }

    [Fact]
    public void TheFileIsReadableJsonWithItsFormatAndTypes()
    {
        var store = bench.OpenPlain();
        store.SetInt("Gem", 30);
        store.SetString("name", "Zoë");
        store.Save();

        var text = File.ReadAllText(bench.PlainPath);

        Assert.Contains("\"format\": 1", text, StringComparison.Ordinal);
        // The expected text fixes the layout too: two spaces per level and a bare \n on each
        // system, so a change of JSON writer settings fails here.
        Assert.Contains("\"Gem\": {\n      \"type\": \"int\",\n      \"value\": 30\n    }", text, StringComparison.Ordinal);
        Assert.Contains("\"value\": \"Zoë\"", text, StringComparison.Ordinal);
    }

    [Fact]
    public void ChangesReachTheFileOnlyWhenSaved()
    {
        var store = bench.OpenPlain();
        store.SetInt("kept", 1);
        store.SetInt("deleted", 2);
        store.Save();
        store.SetInt("unsaved", 3);
        store.DeleteKey("deleted");

        // The first store still holds "unsaved" and has dropped "deleted", but each OpenPlain
        // reads the file, which shows only the state at the last Save.
        Assert.False(bench.OpenPlain().HasKey("unsaved"));
        Assert.True(bench.OpenPlain().HasKey("deleted"));

        store.Save();
        Assert.Equal(3, bench.OpenPlain().GetInt("unsaved"));
        Assert.False(bench.OpenPlain().HasKey("deleted"));

        store.DeleteAll();
        store.Save();
        Assert.False(bench.OpenPlain().HasKey("kept"));
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void ReadingAKeyAsAnotherTypeGivesTheDefault(string storedAs)
    {
        var store = new PreferenceStore(new MemoryStoreMedium(), bench.Log);
        switch (storedAs)
        {
            case "int":
                store.SetInt("k", 7);
                break;
            case "float":
                store.SetFloat("k", 7f);
                break;
            default:
                store.SetString("k", "7");
                break;
        }

        // The key exists whatever its type, so HasKey can be true while a getter returns the
        // caller's default.
        Assert.True(store.HasKey("k"));
        // Only the getter of the stored type gives the 7. There is no conversion, even between
        // numbers: a stored int 7 read with GetFloat gives -1.
        Assert.Equal(storedAs == "int" ? 7 : -1, store.GetInt("k", -1));
        Assert.Equal(storedAs == "float" ? 7f : -1f, store.GetFloat("k", -1f));
        Assert.Equal(storedAs == "string" ? "7" : "none", store.GetString("k", "none"));
    }

    [Fact]
    public void SettingAKeyAsAnotherTypeReplacesIt()
    {
        var store = bench.OpenPlain();
        store.SetInt("k", 7);
        store.SetString("k", "seven");
        store.Save();

        var reopened = bench.OpenPlain();
        Assert.Equal("seven", reopened.GetString("k"));
        // The int 7 must not survive beside the string; without a default argument GetInt then
        // gives 0.
        Assert.Equal(0, reopened.GetInt("k"));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void NumbersThatJsonCannotHoldAreRefusedWhenSet(float value)
    {
        var store = new PreferenceStore(new MemoryStoreMedium(), bench.Log);
        store.SetFloat("speed", 2f);

        // JSON has no number for NaN or the infinities, so the value is refused when set, before a
        // Save can meet it. The refusal must come before the stored 2 is touched.
        Assert.Throws<ArgumentOutOfRangeException>(() => store.SetFloat("speed", value));
        Assert.Equal(2f, store.GetFloat("speed"));
    }
}
