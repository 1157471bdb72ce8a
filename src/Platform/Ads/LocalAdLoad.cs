namespace LastLine.Platform.Ads;

/// <summary>
/// The loading of one ad object of the local network: a request waits out the network's delay,
/// then loads or fails. A new request while one is pending restarts it, as a fresh load would.
/// </summary>
internal sealed class LocalAdLoad(LocalAdNetwork network, Action onLoaded, Action<string> onFailed)
{
    public const string NoAdUnitMessage = "No ad unit ID was given";

    public const string SetToFailMessage = "No fill: the local ad network is set to fail";

    private float remaining;
    private string adUnitId = "";

    public AdLoadState State { get; private set; }

    public bool IsLoaded => State == AdLoadState.Loaded;

    public void Request(string unitId)
    {
        adUnitId = unitId;
        remaining = network.Settings.LoadDelay;
        State = AdLoadState.Loading;
        network.Track(this);
    }

    /// <summary>The loaded content was shown; another load is needed before the next show.</summary>
    public void Consume() => State = AdLoadState.NotLoaded;

    public void Cancel() => State = AdLoadState.NotLoaded;

    /// <summary>Advances a pending load; once its delay has run it loads or fails.</summary>
    public void Advance(float realSeconds)
    {
        if (State != AdLoadState.Loading)
        {
            return;
        }

        remaining -= realSeconds;
        if (remaining > 0)
        {
            return;
        }

        var failure = string.IsNullOrWhiteSpace(adUnitId) ? NoAdUnitMessage
            : network.FailLoads ? SetToFailMessage
            : null;
        if (failure is null)
        {
            State = AdLoadState.Loaded;
            onLoaded();
        }
        else
        {
            State = AdLoadState.NotLoaded;
            onFailed(failure);
        }
    }
}
