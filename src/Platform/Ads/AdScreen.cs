using LastLine.Platform.Core;
using LastLine.Platform.Rendering;

namespace LastLine.Platform.Ads;

/// <summary>
/// What the ad network shows over the game this frame, in layout pixels of the virtual screen:
/// the banners on screen and the full-screen card, if one is up. The host draws it over everything
/// else; the hit areas here are the ones the network answers the pointer in.
/// </summary>
public sealed class AdScreen
{
    /// <summary>The height the network gives a full-width adaptive banner on the 1280 x 720 screen.</summary>
    public const float BannerHeight = 72;

    private const float ButtonMargin = 24;
    private const float CloseSize = 64;

    /// <summary>The full-screen card's close button, top right.</summary>
    public static readonly ScreenRect CloseButton = new(Screen.Width - ButtonMargin - CloseSize, Screen.Height - ButtonMargin - CloseSize, CloseSize, CloseSize);

    /// <summary>The full-screen card's button to the advertiser, bottom centre.</summary>
    public static readonly ScreenRect LearnMoreButton = new((Screen.Width - 320) / 2f, 64, 320, 72);

    private readonly List<ShownBanner> banners = [];

    public IReadOnlyList<ShownBanner> Banners => banners;

    public AdCard? Card { get; internal set; }

    /// <summary>The pictures the ads are drawn with.</summary>
    public AdCreative Creative { get; internal set; } = new();

    /// <summary>A full-screen ad is up: the game sees no pointer and its clock stands, as a phone pauses an app under one.</summary>
    public bool CoversGame => Card is not null;

    /// <summary>Where a banner of <paramref name="size"/> stands: along its edge, centred, the adaptive size across the whole width.</summary>
    public static ScreenRect BannerArea(AdSize size, AdPosition position)
    {
        var (width, height) = size.IsAdaptive ? (Screen.Width, BannerHeight) : (size.Width, size.Height);
        return new((Screen.Width - width) / 2f, position == AdPosition.Top ? Screen.Height - height : 0, width, height);
    }

    internal static bool Contains(ScreenRect rect, System.Numerics.Vector2 point) =>
        point.X >= rect.X && point.X <= rect.X + rect.Width && point.Y >= rect.Y && point.Y <= rect.Y + rect.Height;

    internal void SetBanners(List<LocalBannerView> all)
    {
        banners.Clear();
        foreach (var banner in all)
        {
            if (banner.IsOnScreen)
            {
                banners.Add(banner.Shown);
            }
        }
    }
}
