namespace LastLine.Platform.Ads;

/// <summary>
/// How the local ad network behaves. <see cref="FailVariable"/> set to "1" or "true" makes every
/// load fail, so that the failure events can be seen in a real window as well as in tests.
/// </summary>
public sealed record LocalAdSettings
{
    public const string FailVariable = "LASTLINE_ADS_FAIL";

    /// <summary>Real seconds from a load request to its loaded or failed event: short, but never within the same frame.</summary>
    public float LoadDelay { get; init; } = 1f;

    public bool FailLoads { get; init; }

    /// <summary>Real seconds an interstitial stays up before its close button appears.</summary>
    public float InterstitialCloseDelay { get; init; } = 3f;

    /// <summary>Real seconds a rewarded video runs before it pays.</summary>
    public float RewardedVideoLength { get; init; } = 5f;

    public string RewardType { get; init; } = "coins";

    public double RewardAmount { get; init; } = 1;

    /// <summary>The test ads' pictures; without any they are drawn as coloured cards with text.</summary>
    public AdCreative Creative { get; init; } = new();

    /// <summary>The defaults, with <see cref="FailLoads"/> read from the environment.</summary>
    public static LocalAdSettings FromEnvironment(AdCreative creative, Func<string, string?>? environment = null)
    {
        var value = (environment ?? Environment.GetEnvironmentVariable)(FailVariable)?.Trim();
        return new LocalAdSettings
        {
            FailLoads = value is "1" || string.Equals(value, "true", StringComparison.OrdinalIgnoreCase),
            Creative = creative,
        };
    }
}
