namespace LastLine.Platform.Storage;

/// <summary>
/// Settings of the preference stores. The protection key is what the protected store's checks are
/// computed with: a key given here wins over the environment variable, which wins over the default.
/// Changing it makes every value protected under the old key read as absent.
/// </summary>
public sealed class StoreSettings
{
    public const string DefaultProtectionKey = "LastLine protected preferences, key 1";

    public const string ProtectionKeyVariable = "LASTLINE_PROTECTION_KEY";

    /// <param name="protectionKey">Overrides the environment and the default when not null or empty.</param>
    /// <param name="environment">Looks up environment variables; the process environment when null.</param>
    public StoreSettings(string? protectionKey = null, Func<string, string?>? environment = null)
    {
        var fromEnvironment = (environment ?? Environment.GetEnvironmentVariable)(ProtectionKeyVariable);
        ProtectionKey = new[] { protectionKey, fromEnvironment }.FirstOrDefault(k => !string.IsNullOrEmpty(k)) ?? DefaultProtectionKey;
    }

    public string ProtectionKey { get; }
}
