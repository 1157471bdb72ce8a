/*
 * Takes a progress file saved by the store itself, rewrites one entry or its surroundings with a
 * function from damages, and opens the store again. The table outcomes holds, under the same key,
 * what must remain of the value and what must be logged. The main test runs each damage on both
 * the plain and the protected store, checking the other values, the log, the copy set aside and a
 * second opening. Two more tests cover a forged duplicate and a medium that refuses copies.
 */
using System.Text.RegularExpressions;
using LastLine.Platform.Services;
using LastLine.Platform.Storage;

namespace LastLine.Platform.Tests.Storage;

/// <summary>
/// Store files that are sound but for one value, in each shape a hand edit or another tool leaves:
/// the player's progress has to survive them, with only the bad value lost, and that one kept in a copy.
/// </summary>
public sealed class DamagedStoreValueTests : IDisposable
{
    /// <summary>
    /// The key that the damages hit. AssertProgressKept leaves it out, because its value differs
    /// from case to case.
    /// </summary>
    private const string Damaged = "TimesPlay";

    /// <summary>
    /// Each key needs its twin in outcomes, or the lookup in the test throws. The replacements
    /// depend on the store's exact spelling, such as one space in "value": 7; where a pattern no
    /// longer matches, that part of the text stays undamaged. "Key written twice" puts the entry
    /// holding 7 before the one holding 8, so the last one, 8, is kept.
    /// </summary>
    private static readonly Dictionary<string, Func<Progress, string>> damages = new()
    {
        ["whole number written as 1234.0"] = p => p.WithValue("1234.0"),
        ["number beyond every type, 1e999"] = p => p.WithValue("1e999"),
        ["int beyond the int range"] = p => p.WithValue("3000000000"),
        ["float beyond the float range"] = p => p.WithEntry(p.Entry.Replace("\"int\"", "\"float\"", StringComparison.Ordinal).Replace("\"value\": 7", "\"value\": 1e60", StringComparison.Ordinal)),
        ["object as the value"] = p => p.WithValue("{\"count\": 7}"),
        ["int written as text"] = p => p.WithValue("\"7\""),
        ["bare value without a type"] = p => p.WithEntry($"\"{Damaged}\": 7"),
        ["unknown type"] = p => p.WithEntry(p.Entry.Replace("\"int\"", "\"bool\"", StringComparison.Ordinal)),
        ["key written twice"] = p => p.WithEntry(p.Entry + ",\n    " + p.EntryOf8),
        ["comments"] = p => "// kept by hand\n" + p.Text.Replace("\"values\"", "/* progress */ \"values\"", StringComparison.Ordinal),
        ["trailing commas"] = p => p.WithEntry(Regex.Replace(p.Entry, "(\\S)\\n(\\s*)\\}$", "$1,\n$2}") + ","),
    };

    /// <summary>What each damage costs: the value <see cref="Damaged"/> reads as afterwards (null: dropped), and what the log says about it.</summary>
    private static readonly Dictionary<string, (int? Kept, string? Logged)> outcomes = new()
    {
        ["whole number written as 1234.0"] = (null, "its value 1234.0 is not an int"),
        ["number beyond every type, 1e999"] = (null, "its value 1e999 is not an int"),
        ["int beyond the int range"] = (null, "its value 3000000000 is not an int"),
        ["float beyond the float range"] = (null, "its value 1e60 is not a finite float"),
        ["object as the value"] = (null, "its value {\"count\": 7} is not an int"),
        ["int written as text"] = (null, "its value \"7\" is not an int"),
        ["bare value without a type"] = (null, "it is 7, not an object with a type and a value"),
        ["unknown type"] = (null, "it has the unknown type \"bool\""),
        ["key written twice"] = (8, "written more than once"),
        ["comments"] = (7, null),
        ["trailing commas"] = (7, null),
    };

    private readonly StoreBench bench = new();

    public static TheoryData<string, bool> Damages()
    {
        var data = new TheoryData<string, bool>();
        foreach (var damage in damages.Keys)
        {
            // Both kinds of store must pass the same damage, so each one gives two rows.
            data.Add(damage, true);
            data.Add(damage, false);
        }

        return data;
    }

    public void Dispose() => bench.Dispose();

    [Theory]
    [MemberData(nameof(Damages))]
    public void OneBadValueCostsThatValueAloneAndTheFileAsItWasIsKeptAside(string damage, bool isProtected)
    {
        var path = isProtected ? bench.ProtectedPath : bench.PlainPath;
        // SaveProgress must finish first, since it writes the same path that the damaged text then
        // overwrites.
        var original = damages[damage](SaveProgress(isProtected));
        File.WriteAllText(path, original);
        var (kept, logged) = outcomes[damage];

        var store = Store(bench.OpenBoth(), isProtected);

        AssertProgressKept(store);
        // GetInt gives 0 for a dropped value, so HasKey is checked too, to tell a missing key from
        // a stored 0.
        Assert.Equal(kept ?? 0, store.GetInt(Damaged));
        Assert.Equal(kept is not null, store.HasKey(Damaged));
        var copy = path + ".damaged-20261223-013000";
        // Comments and trailing commas cost no value, so they leave neither a copy nor a log line.
        Assert.Equal(logged is not null, File.Exists(copy));
        if (logged is null)
        {
            Assert.Empty(bench.Log.Lines);
            return;
        }

        Assert.True(bench.Logged(LogLevel.Warning, $"\"{Damaged}\"", path, logged), string.Join("\n", bench.Log.Lines));
        Assert.True(bench.Logged(LogLevel.Warning, path, copy), string.Join("\n", bench.Log.Lines));
        // The copy holds the whole text including the bad value, so nothing the player had is
        // lost.
        Assert.Equal(original, File.ReadAllText(copy));

        // Saved again at once, clean: the next start reads everything kept without a word.
        var linesBefore = bench.Log.Lines.Count;
        var reopened = Store(bench.OpenBoth(), isProtected);
        AssertProgressKept(reopened);
        Assert.Equal(kept ?? 0, reopened.GetInt(Damaged));
        Assert.Equal(linesBefore, bench.Log.Lines.Count);
    }

    [Fact]
    public void OfAKeyWrittenTwiceTheLastValueWhoseCheckHoldsIsKept()
    {
        var progress = SaveProgress(isProtected: true);
        // Only the number changes, while the rest of the entry is still the one saved for 8. The
        // check therefore fails, and the 7 before it wins although the forged entry comes last.
        var forged = progress.EntryOf8.Replace("\"value\": 8", "\"value\": 9999", StringComparison.Ordinal);
        File.WriteAllText(bench.ProtectedPath, progress.WithEntry(progress.Entry + ",\n    " + forged));

        var store = bench.OpenBoth().Protected;

        AssertProgressKept(store);
        Assert.Equal(7, store.GetInt(Damaged));
        Assert.True(bench.Logged(LogLevel.Warning, $"\"{Damaged}\"", "changed outside the game"));
        Assert.True(File.Exists(bench.ProtectedPath + ".damaged-20261223-013000"));
    }

    [Fact]
    public void AFileThatCannotBeCopiedAsideIsLeftAsItWasAndItsGoodValuesAreUsed()
    {
        // The damage costs a value, so the store wants to keep a copy, which this medium refuses
        // by throwing an IOException.
        var original = damages["object as the value"](SaveProgress(isProtected: false));
        var medium = new CopyRefusingMedium { Contents = original };

        var store = new PreferenceStore(medium, bench.Log);

        AssertProgressKept(store);
        Assert.True(bench.Logged(LogLevel.Error, medium.Name, "could not be copied aside"), string.Join("\n", bench.Log.Lines));
        // Without a copy the cleaned values must not be written back, or the only record of the
        // bad value would be gone.
        Assert.Equal(original, medium.Contents);
    }

    private static IPreferenceStore Store(PlayerStores stores, bool isProtected) => isProtected ? stores.Protected : stores.Plain;

    /// <summary>
    /// Mirrors the numbers set in SaveProgress; change both together.
    /// </summary>
    private static void AssertProgressKept(IPreferenceStore store)
    {
        Assert.Equal(30, store.GetInt("Gem"));
        Assert.Equal(12, store.GetInt("Star"));
        Assert.Equal(3, store.GetInt("LastLevel"));
        Assert.Equal([3, 2, 1], [store.GetInt("StarAtLevel_1"), store.GetInt("StarAtLevel_2"), store.GetInt("StarAtLevel_3")]);
    }

    /// <summary>A player's progress saved by the store itself, with <see cref="Damaged"/> at 7, and that entry as the store writes it at 8.</summary>
    private Progress SaveProgress(bool isProtected)
    {
        var store = Store(bench.OpenBoth(), isProtected);
        // Saved at 8 first only to capture that entry as the store writes it, so that a protected
        // one carries a check that holds. Setting 7 later replaces it in the final text.
        store.SetInt(Damaged, 8);
        store.Save();
        var path = isProtected ? bench.ProtectedPath : bench.PlainPath;
        var entryOf8 = Progress.EntryIn(File.ReadAllText(path));
        store.SetInt("Gem", 30);
        store.SetInt("Star", 12);
        store.SetInt("LastLevel", 3);
        for (var level = 1; level <= 3; level++)
            store.SetInt($"StarAtLevel_{level}", 4 - level);
        store.SetInt(Damaged, 7);
        store.Save();
        return new Progress(File.ReadAllText(path), entryOf8);
    }

    /// <summary>
    /// Text stays as saved; the With methods return altered copies of it.
    /// </summary>
    private sealed record Progress(string Text, string EntryOf8)
    {
        public string Entry => EntryIn(Text);

        /// <summary>
        /// Runs from the key to the first closing brace, across line breaks, so the entry must hold
        /// no nested object. If the key is absent the result is empty, and WithEntry then throws
        /// instead of passing on an undamaged text.
        /// </summary>
        public static string EntryIn(string text) => Regex.Match(text, $"\"{Damaged}\": \\{{[^}}]*\\}}").Value;

        public string WithEntry(string entry) => Text.Replace(Entry, entry, StringComparison.Ordinal);

        /// <summary>
        /// WithValue("1234.0") turns "value": 7 into "value": 1234.0 and leaves the entry's type
        /// and everything else as saved.
        /// </summary>
        public string WithValue(string value) => WithEntry(Entry.Replace("\"value\": 7", "\"value\": " + value, StringComparison.Ordinal));
    }
}
