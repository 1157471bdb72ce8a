using LastLine.Platform.Core;

namespace LastLine.Platform.Ads;

/// <summary>
/// The loading of one ad object of the local network: a request waits out the network's delay,
/// then loads or fails. A new request while one is pending restarts it, as a fresh load would.
/// The request's "color_bg" extra (hexadecimal "RRGGBB") becomes the background of the test ad.
/// </summary>
internal sealed class LocalAdLoad(LocalAdNetwork network, Action onLoaded, Action<string> onFailed)
{
    public const string NoAdUnitMessage = "No ad unit ID was given";

    public const string SetToFailMessage = "No fill: the local ad network is set to fail";

    public const string BackgroundExtra = "color_bg";

    /// <summary>The test ads' background when the request names none, or none that reads as a colour.</summary>
    public static readonly Color DefaultBackground = Color.FromHex("#3A3F58");

    private float remaining;
    private string adUnitId = "";

    public AdLoadState State { get; private set; }

    public Color Background { get; private set; } = DefaultBackground;

    public bool IsLoaded => State == AdLoadState.Loaded;

    public void Request(string unitId, AdRequest request)
    {
        adUnitId = unitId;
        Background = BackgroundOf(request);
        remaining = network.Settings.LoadDelay;
        State = AdLoadState.Loading;
        network.Track(this);
    }

    public static Color BackgroundOf(AdRequest request)
    {
        if (!request.Extras.TryGetValue(BackgroundExtra, out var hex) || hex.Length != 6)
        {
            return DefaultBackground;
        }

        try
        {
            return Color.FromHex(hex);
        }
        catch (FormatException)
        {
            return DefaultBackground;
        }
    }

    /// <summary>The content is gone (shown, or its ad destroyed): another load is needed before the next show.</summary>
    public void Drop() => State = AdLoadState.NotLoaded;

    /// <summary>
    /// Puts the loaded content up as a full-window card of <paramref name="length"/> real seconds and
    /// uses it up; false, showing nothing, when it has not loaded or another card already covers the game.
    /// </summary>
    public bool TryPresent(AdFormat format, float length, ILocalFullScreenAd owner)
    {
        if (!IsLoaded || network.Screen.CoversGame)
        {
            return false;
        }

        Drop();
        network.Present(new AdCard(format, length, Background), owner);
        return true;
    }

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
