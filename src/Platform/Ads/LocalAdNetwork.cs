using LastLine.Platform.Core;
using LastLine.Platform.Rendering;

namespace LastLine.Platform.Ads;

/// <summary>
/// An ad network that lives inside the game and never touches the network: loads take
/// <see cref="LocalAdSettings.LoadDelay"/> real seconds and then succeed, or fail while
/// <see cref="FailLoads"/> is set; its ads are test cards the host draws from <see cref="Screen"/>.
/// While a card is up it takes the pointer and the back key (which closes it once it may be
/// closed); a press held while a card is up belongs to the card, and one that starts on a banner
/// to the banner, until it is released.
/// </summary>
public sealed class LocalAdNetwork : IAdNetwork
{
    private readonly List<LocalAdLoad> pendingLoads = [];
    private readonly List<LocalBannerView> banners = [];
    private readonly LocalRewardBasedVideoAd rewardBasedVideo;
    private ILocalFullScreenAd? cardOwner;
    private ScreenRect? pressedArea;
    private bool wasHeld;
    private bool cardHoldsPress;

    public LocalAdNetwork(LocalAdSettings settings)
    {
        Settings = settings;
        FailLoads = settings.FailLoads;
        Screen.Creative = settings.Creative;
        rewardBasedVideo = new LocalRewardBasedVideoAd(this);
    }

    public LocalAdSettings Settings { get; }

    /// <summary>Every load that ends from now on fails; tests switch it to see the failure events.</summary>
    public bool FailLoads { get; set; }

    public IRewardBasedVideoAd RewardBasedVideo => rewardBasedVideo;

    public AdScreen Screen { get; } = new();

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        var banner = new LocalBannerView(this, adUnitId, size, position);
        banners.Add(banner);
        return banner;
    }

    public IInterstitialAd CreateInterstitial(string adUnitId) => new LocalInterstitialAd(this, adUnitId);

    public InputFrame Step(float realSeconds, in InputFrame input)
    {
        AdvanceLoads(realSeconds);
        AdvanceCard(realSeconds);
        return TakeInput(input);
    }

    internal void Track(LocalAdLoad load)
    {
        if (!pendingLoads.Contains(load))
        {
            pendingLoads.Add(load);
        }
    }

    /// <summary>A banner was shown, hidden, loaded or destroyed: the screen shows it so at once, as the game asked.</summary>
    internal void BannersChanged()
    {
        banners.RemoveAll(static b => b.IsDestroyed);
        Screen.SetBanners(banners);
    }

    internal void Present(AdCard card, ILocalFullScreenAd owner)
    {
        Screen.Card = card;
        cardOwner = owner;
        // A press already under way when the card came up is not a press on the card.
        pressedArea = null;
    }

    private void AdvanceLoads(float realSeconds)
    {
        // Load events may request new loads; those start counting on the next step.
        var count = pendingLoads.Count;
        for (var i = 0; i < count; i++)
        {
            pendingLoads[i].Advance(realSeconds);
        }

        pendingLoads.RemoveAll(static l => l.State != AdLoadState.Loading);
    }

    private void AdvanceCard(float realSeconds)
    {
        if (Screen.Card is not { } card || card.IsFinished)
        {
            return;
        }

        card.Elapsed += realSeconds;
        if (card.IsFinished)
        {
            cardOwner?.Finished();
        }
    }

    private InputFrame TakeInput(in InputFrame input)
    {
        var down = input.PointerHeld && !wasHeld;
        var up = !input.PointerHeld && wasHeld;
        wasHeld = input.PointerHeld;
        if (Screen.Card is { } card)
        {
            // Held while the card is up, the press is the card's to its end, even once the card has gone.
            cardHoldsPress = input.PointerHeld;
            AnswerCard(card, input, down, up);
            return input.PointerOnly() with { PointerHeld = false };
        }

        if (cardHoldsPress)
        {
            cardHoldsPress = input.PointerHeld;
            return input with { PointerHeld = false };
        }

        var point = input.PointerPosition;
        if (down)
        {
            pressedArea = BannerAt(point)?.Area;
        }

        if (pressedArea is not { } area)
        {
            return input;
        }

        if (up)
        {
            pressedArea = null;
            if (AdScreen.Contains(area, point))
            {
                BannerAt(point)?.Click();
            }
        }

        return input with { PointerHeld = false };
    }

    private void AnswerCard(AdCard card, in InputFrame input, bool down, bool up)
    {
        if (input.BackPressed && card.CanClose)
        {
            CloseCard();
            return;
        }

        if (down)
        {
            pressedArea = ButtonAt(card, input.PointerPosition);
        }

        if (!up || pressedArea is not { } area)
        {
            return;
        }

        pressedArea = null;
        if (!AdScreen.Contains(area, input.PointerPosition))
        {
            return;
        }

        if (area == AdScreen.CloseButton)
        {
            CloseCard();
        }
        else
        {
            cardOwner?.LeftApplication();
        }
    }

    /// <remarks>A loop rather than a search with a lambda: this runs every frame and must not allocate.</remarks>
    private LocalBannerView? BannerAt(System.Numerics.Vector2 point)
    {
        foreach (var banner in banners)
        {
            if (banner.IsOnScreen && AdScreen.Contains(banner.Area, point))
            {
                return banner;
            }
        }

        return null;
    }

    /// <remarks>The close button answers only once it is shown.</remarks>
    private static ScreenRect? ButtonAt(AdCard card, System.Numerics.Vector2 point) =>
        card.CanClose && AdScreen.Contains(AdScreen.CloseButton, point) ? AdScreen.CloseButton
        : AdScreen.Contains(AdScreen.LearnMoreButton, point) ? AdScreen.LearnMoreButton
        : null;

    private void CloseCard()
    {
        var owner = cardOwner;
        Screen.Card = null;
        cardOwner = null;
        pressedArea = null;
        owner?.Closed();
    }
}
