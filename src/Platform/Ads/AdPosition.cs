namespace LastLine.Platform.Ads;

/// <summary>The screen edge a banner is placed along.</summary>
public enum AdPosition
{
    Top,
    Bottom,
}
