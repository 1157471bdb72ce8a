using System.Security.Cryptography;
using System.Text;

namespace LastLine.Platform.Storage;

/// <summary>
/// Signs and checks the values of the protected store with HMAC-SHA256 over the key name, the type
/// and the value, so that a value edited, retyped or copied under another key outside the game is noticed.
/// </summary>
internal sealed class EntrySeal(string protectionKey)
{
    private readonly byte[] secret = Encoding.UTF8.GetBytes(protectionKey);

    public string Sign(string key, object value) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(secret, Message(key, value)));

    public bool Verifies(StoreEntry entry) =>
        entry.Mac is not null && CryptographicOperations.FixedTimeEquals(
            Encoding.ASCII.GetBytes(entry.Mac.ToLowerInvariant()),
            Encoding.ASCII.GetBytes(Sign(entry.Key, entry.Value)));

    // The key's length comes first so that no key and value pair can pass for another.
    private static byte[] Message(string key, object value) =>
        Encoding.UTF8.GetBytes($"{key.Length}:{key}|{StoredValues.TypeName(value)}|{StoredValues.CanonicalText(value)}");
}
