namespace LastLine.Platform.Ads;

/// <summary>What the local network tells the ad whose card is on screen.</summary>
internal interface ILocalFullScreenAd
{
    /// <summary>The card has stood or run its whole length (once per showing).</summary>
    void Finished();

    void LeftApplication();

    void Closed();
}
