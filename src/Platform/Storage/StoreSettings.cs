namespace LastLine.Platform.Storage;

/// <summary>
/// Settings of the preference stores. The protection key is what the protected store's checks are
/// computed with: a key given here wins over the environment variable, which wins over the default.
/// Changing it makes every value protected under the old key read as absent. The plain fallback
/// keys are the few keys the game writes in the plain store and reads protected; the protected store
/// takes only those over from the plain store, so a value typed into the plain file never becomes protected progress.
/// </summary>
public sealed class StoreSettings
{
    public const string DefaultProtectionKey = "LastLine protected preferences, key 1";

    public const string ProtectionKeyVariable = "LASTLINE_PROTECTION_KEY";

    /// <param name="protectionKey">Overrides the environment and the default when not null or empty.</param>
    /// <param name="environment">Looks up environment variables; the process environment when null.</param>
    /// <param name="plainFallbackKeys">Keys the protected store may take over from the plain store; none when null.</param>
    public StoreSettings(string? protectionKey = null, Func<string, string?>? environment = null, IEnumerable<string>? plainFallbackKeys = null)
    {
        var fromEnvironment = (environment ?? Environment.GetEnvironmentVariable)(ProtectionKeyVariable);
        ProtectionKey = new[] { protectionKey, fromEnvironment }.FirstOrDefault(k => !string.IsNullOrEmpty(k)) ?? DefaultProtectionKey;
        PlainFallbackKeys = new HashSet<string>(plainFallbackKeys ?? [], StringComparer.Ordinal);
    }

    public string ProtectionKey { get; }

    public IReadOnlySet<string> PlainFallbackKeys { get; }
}
