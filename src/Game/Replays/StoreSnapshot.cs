using System.Globalization;
using LastLine.Platform.Services;
using LastLine.Platform.Storage;

namespace LastLine.Game.Replays;

/// <summary>
/// The player's stores as text, to start a replay from: each value is "i:" and an int, "f:" and a
/// float (round-trip) or "s:" and a string. A replay plays on in-memory stores filled from it, so
/// watching never changes the player's saved progress.
/// </summary>
public static class StoreSnapshot
{
    public static Dictionary<string, string> Of(IPreferenceStore store, Func<string, object?> valueOf)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var key in store.Keys())
        {
            if (valueOf(key) is { } value)
            {
                values[key] = Encode(value);
            }
        }

        return values;
    }

    /// <summary>In-memory stores holding <paramref name="header"/>'s values.</summary>
    /// <exception cref="ReplayException">A value is not one this snapshot writes.</exception>
    public static PlayerStores Restore(ReplayHeader header, ILogSink log)
    {
        var stores = PlayerStores.InMemory(log, GameSetup.StoreSettings());
        Fill(stores.Plain, header.Plain);
        Fill(stores.Protected, header.Protected);
        return stores;
    }

    /// <summary>Whether <paramref name="text"/> is a value <see cref="Restore"/> can take.</summary>
    public static bool IsValue(string text) => text.Length >= 2 && text[1] == ':' && text[0] switch
    {
        'i' => int.TryParse(text.AsSpan(2), NumberStyles.Integer, CultureInfo.InvariantCulture, out _),
        'f' => float.TryParse(text.AsSpan(2), NumberStyles.Float, CultureInfo.InvariantCulture, out _),
        's' => true,
        _ => false,
    };

    private static string Encode(object value) => value switch
    {
        int i => "i:" + i.ToString(CultureInfo.InvariantCulture),
        float f => "f:" + f.ToString("R", CultureInfo.InvariantCulture),
        _ => "s:" + value,
    };

    private static void Fill(IPreferenceStore store, IReadOnlyDictionary<string, string> values)
    {
        foreach (var (key, text) in values)
        {
            var body = text[2..];
            switch (text[0])
            {
                case 'i':
                    store.SetInt(key, int.Parse(body, CultureInfo.InvariantCulture));
                    break;
                case 'f':
                    store.SetFloat(key, float.Parse(body, CultureInfo.InvariantCulture));
                    break;
                default:
                    store.SetString(key, body);
                    break;
            }
        }
    }
}
