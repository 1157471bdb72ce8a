/*
 * Checks ProtectedPreferenceStore, which writes a check ("mac") beside each value and treats a
 * value whose check does not fit as absent. Tests save through one pair of stores, sometimes edit
 * the file, and open a new pair to see what is accepted and what is logged. The later tests cover
 * its link to the plain store: a key declared in the settings is moved over on its first read,
 * while an undeclared one is ignored with a warning. The move saves the protected copy before the
 * plain one is given up.
 */
using System.Text.Json.Nodes;
using LastLine.Platform.Services;
using LastLine.Platform.Storage;

namespace LastLine.Platform.Tests.Storage;

public sealed class ProtectedPreferenceStoreTests : IDisposable
{
    /// <summary>
    /// Each edit gets the "values" object of the saved file, with Gem 30 and Energy 4, and must
    /// damage Gem alone, because the test expects Energy to survive. Copying the whole Energy entry
    /// gives Gem a value and check that fit each other, so it is caught only if the check also
    /// covers the key. Nodes are cloned or read as strings because a JsonNode can have only one
    /// parent.
    /// </summary>
    private static readonly Dictionary<string, Action<JsonObject>> tamperings = new()
    {
        ["value raised"] = values => values["Gem"]!["value"] = 9999,
        ["type and value changed"] = values =>
        {
            // The value keeps the same digits, 30, and only its type changes, so the check must
            // cover the type as well.
            values["Gem"]!["type"] = "string";
            values["Gem"]!["value"] = "30";
        },
        ["check removed"] = values => values["Gem"]!.AsObject().Remove("mac"),
        ["check of another value"] = values => values["Gem"]!["mac"] = values["Energy"]!["mac"]!.GetValue<string>(),
        ["entry copied from another key"] = values => values["Gem"] = values["Energy"]!.DeepClone(),
    };

    private readonly StoreBench bench = new();

    /// <summary>
    /// Built from the dictionary's keys, so a new edit becomes a test case by itself; the theory
    /// passes the name, and the test looks the delegate up.
    /// </summary>
    public static TheoryData<string> Tamperings => [.. tamperings.Keys];

    public void Dispose() => bench.Dispose();

    [Fact]
    public void SavedValuesAreReadBackWithTheirChecks()
    {
        var stores = bench.OpenBoth();
        stores.Protected.SetInt("Gem", 30);
        stores.Protected.SetFloat("ratio", 0.35f);
        stores.Protected.SetString("lastTimeInGame", "2026-12-23 01:29:59");
        stores.Protected.Save();

        var reopened = bench.OpenBoth().Protected;

        Assert.Equal(30, reopened.GetInt("Gem"));
        Assert.Equal(0.35f, reopened.GetFloat("ratio"));
        Assert.Equal("2026-12-23 01:29:59", reopened.GetString("lastTimeInGame"));
        Assert.Contains("\"mac\": \"", File.ReadAllText(bench.ProtectedPath), StringComparison.Ordinal);
        // Opening both stores and saving the protected one must not create a plain file.
        Assert.False(File.Exists(bench.PlainPath));
        Assert.Empty(bench.Log.Lines);
    }

    /// <summary>
    /// The pairs are changes that a careless comparison could miss: 0 and -0 are equal under ==,
    /// and 0.35 to 30 changes the type along with the value.
    /// </summary>
    public static TheoryData<object, object> ChangesBetweenSaves => new()
    {
        { 30, 31 },
        { 0f, -0f },
        { 0.35f, 30 },
        { "2026-12-23", "2026-12-24" },
    };

    /// <summary>One store saved again and again (a battle saves many times a second): each save carries the check of the value as it now is.</summary>
    [Theory]
    [MemberData(nameof(ChangesBetweenSaves))]
    public void AValueChangedBetweenSavesIsReadBackAsLastSaved(object first, object then)
    {
        var store = bench.OpenBoth().Protected;
        // Energy is set once and written by both saves, so its check must still be right in the
        // second file although only Gem changed.
        store.SetInt("Energy", 5);
        Set(store, "Gem", first);
        store.Save();
        Set(store, "Gem", then);
        store.Save();

        var reopened = bench.OpenBoth().Protected;

        Assert.Equal(then, reopened.ValueOf("Gem"));
        // Equality treats 0 and -0 as the same, so the line above cannot tell them apart. Their
        // bits differ: 0 for 0f and int.MinValue for -0f. For an int or a string both sides become
        // 1 and the line passes.
        Assert.Equal(BitConverter.SingleToInt32Bits(then is float f ? f : 1), BitConverter.SingleToInt32Bits(reopened.ValueOf("Gem") is float g ? g : 1));
        Assert.Equal(5, reopened.GetInt("Energy"));
        Assert.Empty(bench.Log.Lines);
    }

    /// <summary>
    /// Picks the setter by the boxed value's runtime type, so the theory can pass plain objects.
    /// Anything that is neither int nor float is cast to string, and another type throws
    /// InvalidCastException.
    /// </summary>
    private static void Set(IPreferenceStore store, string key, object value)
    {
        switch (value)
        {
            case int number:
                store.SetInt(key, number);
                break;
            case float number:
                store.SetFloat(key, number);
                break;
            default:
                store.SetString(key, (string)value);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Tamperings))]
    public void AValueChangedOutsideTheGameReadsAsAbsentAndIsReported(string tampering)
    {
        var stores = bench.OpenBoth();
        stores.Protected.SetInt("Gem", 30);
        stores.Protected.SetInt("Energy", 4);
        stores.Protected.Save();
        var document = JsonNode.Parse(File.ReadAllText(bench.ProtectedPath))!;
        tamperings[tampering](document["values"]!.AsObject());
        // ToJsonString writes the document without indentation, so Energy still being accepted
        // also shows that a check does not depend on the file's layout.
        File.WriteAllText(bench.ProtectedPath, document.ToJsonString());

        var reopened = bench.OpenBoth().Protected;

        // HasKey must be false too, so that callers see a missing value and not a zero that was
        // stored.
        Assert.False(reopened.HasKey("Gem"));
        Assert.Equal(0, reopened.GetInt("Gem"));
        Assert.Equal(4, reopened.GetInt("Energy"));
        Assert.True(bench.Logged(LogLevel.Warning, "\"Gem\"", bench.ProtectedPath, "changed outside the game"));
        // One bad entry must not cast doubt on the others in the same file.
        Assert.False(bench.Logged(LogLevel.Warning, "\"Energy\""));
    }

    [Fact]
    public void ValuesProtectedUnderAnotherKeyReadAsAbsent()
    {
        var stores = bench.OpenBoth(StoreBench.Settings("old key"));
        stores.Protected.SetInt("Gem", 30);
        stores.Protected.SetInt("Star", 12);
        stores.Protected.Save();

        // The file is unchanged; only the key differs, so no check fits and each value gets its
        // own warning.
        var reopened = bench.OpenBoth(StoreBench.Settings("new key")).Protected;

        Assert.False(reopened.HasKey("Gem"));
        Assert.False(reopened.HasKey("Star"));
        Assert.True(bench.Logged(LogLevel.Warning, "\"Gem\""));
        Assert.True(bench.Logged(LogLevel.Warning, "\"Star\""));
    }

    [Theory]
    [InlineData(null, null, StoreSettings.DefaultProtectionKey)]
    [InlineData(null, "", StoreSettings.DefaultProtectionKey)]
    [InlineData(null, "from environment", "from environment")]
    [InlineData("given", "from environment", "given")]
    [InlineData("", "from environment", "from environment")]
    public void TheProtectionKeyIsTheGivenOneThenTheEnvironmentsThenTheDefault(string? given, string? environment, string expected)
    {
        // The lookup answers for the one variable and gives null for any other name, so a case
        // cannot pick up a value from the wrong variable. Where both a key and the variable are
        // given, the given key wins.
        var settings = new StoreSettings(given, name => name == StoreSettings.ProtectionKeyVariable ? environment : null);

        Assert.Equal(expected, settings.ProtectionKey);
    }

    [Theory]
    [InlineData("GetInt")]
    [InlineData("HasKey")]
    [InlineData("GetString")]
    public void AKeyOnlyThePlainStoreHoldsIsMovedOverOnItsFirstRead(string firstRead)
    {
        var writer = bench.OpenBoth();
        writer.Plain.SetInt("isClickedRating", 1);
        writer.Plain.SetInt("isSoundOn", 0);
        writer.Plain.Save();
        // A new pair is opened so that the reads below start from the saved plain file. The flag
        // is the fallback key that StoreBench.Settings declares.
        var stores = bench.OpenBoth();

        // Only the side effect counts, so the result is dropped. GetString is among the reads
        // because the move must happen even when the type asked for is not the stored one. The
        // cast to object gives the three arms a common type.
        _ = firstRead switch
        {
            "GetInt" => stores.Protected.GetInt("isClickedRating"),
            "HasKey" => stores.Protected.HasKey("isClickedRating"),
            _ => (object)stores.Protected.GetString("isClickedRating"),
        };

        Assert.Equal(1, stores.Protected.GetInt("isClickedRating"));
        Assert.False(stores.Plain.HasKey("isClickedRating"));
        // The test calls no Save after the read, so finding the move in the files shows that the
        // read itself saved both stores.
        var reopened = bench.OpenBoth();
        Assert.False(reopened.Plain.HasKey("isClickedRating"));
        // The default of 1 differs from the stored 0, so a 0 proves that the undeclared key was
        // left in the plain store.
        Assert.Equal(0, reopened.Plain.GetInt("isSoundOn", 1));
        Assert.Equal(1, reopened.Protected.GetInt("isClickedRating"));
        Assert.Contains("isClickedRating", File.ReadAllText(bench.ProtectedPath), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("fresh player")]
    [InlineData("seal broken")]
    public void APlainValueUnderAnUndeclaredKeyIsIgnoredAndReportedOnce(string player)
    {
        // Here the protected file holds a Gem whose check no longer fits after 30 became 31. The
        // value counts as absent, and the plain file must not be able to fill the gap.
        if (player == "seal broken")
        {
            var earlier = bench.OpenBoth();
            earlier.Protected.SetInt("Gem", 30);
            earlier.Protected.Save();
            File.WriteAllText(bench.ProtectedPath, File.ReadAllText(bench.ProtectedPath).Replace("30", "31", StringComparison.Ordinal));
        }

        File.WriteAllText(bench.PlainPath, """{"format":1,"values":{"Gem":{"type":"int","value":999999}}}""");
        var stores = bench.OpenBoth();

        Assert.Equal(0, stores.Protected.GetInt("Gem"));
        Assert.False(stores.Protected.HasKey("Gem"));
        Assert.Equal(999999, stores.Plain.GetInt("Gem"));
        // Both GetInt and HasKey have asked for the key by now, yet only one warning may name the
        // plain file. Filtering by that path leaves out the separate warning about the broken
        // check.
        Assert.Single(bench.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(bench.PlainPath, StringComparison.Ordinal)
            && l.Message.Contains("\"Gem\"", StringComparison.Ordinal));
        // A fresh player may have no protected file at all, hence the File.Exists test; either way
        // the plain number must not have been copied.
        Assert.DoesNotContain("999999", File.Exists(bench.ProtectedPath) ? File.ReadAllText(bench.ProtectedPath) : "", StringComparison.Ordinal);
    }

    [Fact]
    public void AProtectedValueWinsAndThePlainOneIsLeftAlone()
    {
        var stores = bench.OpenBoth();
        stores.Protected.SetInt("isClickedRating", 0);
        stores.Plain.SetInt("isClickedRating", 1);

        // The stored 0 counts as a value although it equals GetInt's default. Had the store fallen
        // back, the plain 1 would show here.
        Assert.Equal(0, stores.Protected.GetInt("isClickedRating"));
        Assert.Equal(1, stores.Plain.GetInt("isClickedRating"));
    }

    [Fact]
    public void ThePlainCopyStaysUntilTheProtectedOneIsSaved()
    {
        var plain = bench.OpenPlain();
        plain.SetInt("isClickedRating", 1);
        plain.Save();
        var disk = new FaultyDisk { Current = FaultyDisk.Fault.RefusesToCreate };
        // Put together by hand, since only the protected file may sit on the faulty disk; the
        // plain store must be able to save normally.
        var protectedStore = new ProtectedPreferenceStore(
            new StoreFile(bench.ProtectedPath, bench.Clock, bench.Log, disk.Open), plain, bench.Log, StoreBench.Settings());

        // The read tries to move the flag and the save fails, but the caller still gets the value.
        Assert.Equal(1, protectedStore.GetInt("isClickedRating"));

        Assert.True(bench.Logged(LogLevel.Error, bench.ProtectedPath));
        // Read from the disk again: dropping the plain copy before the protected save had
        // succeeded would leave the flag in no file.
        Assert.Equal(1, bench.OpenPlain().GetInt("isClickedRating"));
        disk.Current = FaultyDisk.Fault.None;
        protectedStore.Save();
        Assert.Equal(1, bench.OpenBoth().Protected.GetInt("isClickedRating"));
    }
}
