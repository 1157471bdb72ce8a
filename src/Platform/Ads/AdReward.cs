namespace LastLine.Platform.Ads;

/// <summary>What a rewarded video pays for having been watched to the end.</summary>
public sealed class AdReward(string type, double amount) : EventArgs
{
    public string Type { get; } = type;

    public double Amount { get; } = amount;
}
