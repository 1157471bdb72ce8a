/*
 * Turns the state of an ad screen into draw commands, rebuilt from scratch on each call and
 * keeping nothing between calls. Append is the way in: it writes the banners, then the card if one
 * is up, and the small helpers at the end turn rectangles, texts and pictures into commands.
 * Commands are added back to front, so backgrounds must come before what stands on them.
 * Coordinates are layout pixels with y growing upwards, and a ScreenRect starts at its lower left
 * corner. Clicks are answered elsewhere, against the same button rectangles of AdScreen.
 */
using System.Globalization;
using System.Numerics;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;
using LastLine.Platform.Resources;

namespace LastLine.Platform.Ads;

/// <summary>
/// Describes the ads on screen as draw commands over the game's picture: each banner as a strip,
/// the full-screen card with its texts, buttons and, for a video, the clip, its countdown and its
/// progress bar. Every test ad says it is one and that nothing came from the internet.
/// </summary>
internal static class AdScreenDrawing
{
    public const string TestAdBadge = "Test ad";
    public const string Headline = "Hold the line against the horde!";
    public const string LocalNote = "A test ad of the game's own ad network: nothing here came from the internet.";
    public const string LearnMore = "Learn more";

    /// <summary>
    /// Counted against the card's Elapsed, which is in real seconds, so the clip's speed does not
    /// depend on the frame rate.
    /// </summary>
    private const float ClipFramesPerSecond = 10;

    private static readonly Color ink = Color.FromHex("#2A1B2E");
    /// <summary>
    /// Black at 35 percent: it darkens what lies behind texts and also serves as the plain shape
    /// where a picture is missing.
    /// </summary>
    private static readonly Color shade = new(0, 0, 0, 0.35f);

    public static void Append(DrawList list, AdScreen screen, ResourceLibrary resources, double realTime)
    {
        // By index: this runs every frame, and an enumerator of the list would be allocated each time.
        for (var i = 0; i < screen.Banners.Count; i++)
        {
            // Banners go in before the card, so that a full-screen card covers them.
            AppendBanner(list, screen.Banners[i], screen.Creative, resources);
        }

        if (screen.Card is { } card)
        {
            AppendCard(list, card, screen.Creative, resources, realTime);
        }
    }

    private static void AppendBanner(DrawList list, ShownBanner banner, AdCreative creative, ResourceLibrary resources)
    {
        var area = banner.Area;
        Rectangle(list, area, banner.Background);
        // A half-transparent white line along the top 3 pixels of the strip; for a 72 high banner
        // at y 0 it spans 69 to 72.
        Rectangle(list, new ScreenRect(area.X, area.Y + area.Height - 3, area.Width, 3), Color.White.WithAlpha(0.5f));
        var middle = area.Y + (area.Height / 2);
        // Centred 90 from the left edge and 133 wide, the logo ends at about 156, clear of the
        // texts that start at 180.
        Picture(list, resources, creative.Logo, new Vector2(area.X + 90, middle), new Vector2(133, 60));
        Text(list, TestAdBadge, new Vector2(area.X + 180, middle + 14), 18, TextAlignment.Left);
        Text(list, Headline, new Vector2(area.X + 180, middle - 10), 26, TextAlignment.Left);
        // Measured from the right edge, so on a full-width banner the button stays at the far end:
        // its 168 pixels leave 26 free beside it.
        Picture(list, resources, creative.Button, new Vector2(area.X + area.Width - 110, middle), new Vector2(168, 56));
        Text(list, LearnMore, new Vector2(area.X + area.Width - 110, middle), 24, TextAlignment.Center);
    }

    private static void AppendCard(DrawList list, AdCard card, AdCreative creative, ResourceLibrary resources, double realTime)
    {
        Rectangle(list, new ScreenRect(0, 0, Screen.Width, Screen.Height), card.Background);
        Rectangle(list, new ScreenRect(24, Screen.Height - 64, 150, 40), shade);
        // The middle of the box above: 24 + 150 / 2 = 99 across, and 64 - 40 / 2 = 44 below the
        // top of the screen.
        Text(list, TestAdBadge, new Vector2(99, Screen.Height - 44), 24, TextAlignment.Center);
        if (card.Format == AdFormat.RewardedVideo)
        {
            AppendClip(list, card, creative, resources);
        }
        else
        {
            Picture(list, resources, creative.Logo, new Vector2(Screen.Width / 2f, 470), new Vector2(480, 216));
            Text(list, Headline, new Vector2(Screen.Width / 2f, 310), 44, TextAlignment.Center);
        }

        Text(list, LocalNote, new Vector2(Screen.Width / 2f, 250), 22, TextAlignment.Center);
        // The network tests clicks against this same rectangle, so moving it in AdScreen moves
        // picture and hit area together.
        var learnMore = AdScreen.LearnMoreButton;
        Picture(list, resources, creative.Button, Centre(learnMore), new Vector2(learnMore.Width, learnMore.Height));
        Text(list, LearnMore, Centre(learnMore), 30, TextAlignment.Center);
        AppendClose(list, card, creative, resources, realTime);
    }

    /// <summary>A zombie walks across the card from right to left, as zombies do, for the length of the video.</summary>
    private static void AppendClip(DrawList list, AdCard card, AdCreative creative, ResourceLibrary resources)
    {
        Rectangle(list, new ScreenRect(160, 300, Screen.Width - 320, 330), shade);
        Text(list, card.IsFinished ? "Reward earned!" : "Watch to the end for your reward", new Vector2(Screen.Width / 2f, 590), 34, TextAlignment.Center);
        // The Count check also protects the remainder below from dividing by zero; without frames
        // the panel, its text and the progress bar still appear.
        if (creative.ClipFrames is { } folder && resources.LoadSpriteFrames(folder) is { Count: > 0 } frames)
        {
            // Loops through the frames: at 1.25 seconds with 8 frames, 12 % 8 gives frame 4.
            // Elapsed stops growing once the card is finished, so the last pose then stands still.
            var frame = frames[(int)(card.Elapsed * ClipFramesPerSecond) % frames.Count];
            // Runs from 1000 down to 320 as Progress goes from 0 to 1; with half the sprite's
            // width, 78, on either side, the figure stays inside the panel's 160 to 1120.
            var x = 1000 - (card.Progress * 680);
            Sprite(list, frame, new Vector2(x, 470), new Vector2(156, 180));
        }

        var back = new ScreenRect(Screen.Width / 2f - 200, 318, 400, 22);
        // Both paths are needed for the picture bar; with either one null, two plain rectangles
        // show the same progress.
        if (creative.ProgressBack is not null && creative.ProgressFill is not null)
        {
            Picture(list, resources, creative.ProgressBack, Centre(back), new Vector2(back.Width, back.Height));
            // The fill is inset by 6 at the sides and 3 above and below, so the back picture shows
            // as a frame around it.
            Bar(list, resources, creative.ProgressFill, new ScreenRect(back.X + 6, back.Y + 3, back.Width - 12, back.Height - 6), card.Progress);
        }
        else
        {
            Rectangle(list, back, shade);
            Rectangle(list, back with { Width = back.Width * card.Progress }, Color.White);
        }
    }

    private static void AppendClose(DrawList list, AdCard card, AdCreative creative, ResourceLibrary resources, double realTime)
    {
        var close = AdScreen.CloseButton;
        // The right end of the reward warning, 16 pixels left of the close button and level with
        // its middle.
        var left = new Vector2(close.X - 16, Centre(close).Y);
        if (!card.CanClose)
        {
            // Only an interstitial short of its Length gets here. The countdown takes the button's
            // place, right-aligned to its right edge so that it grows inwards, and the network
            // ignores clicks there meanwhile.
            Text(list, "Close in " + card.SecondsLeft.ToString(CultureInfo.InvariantCulture), Centre(close) with { X = close.X + close.Width }, 28, TextAlignment.Right);
            return;
        }

        if (card.Format == AdFormat.RewardedVideo && !card.IsFinished)
        {
            // The video can already be closed, so the warning stands beside a working button.
            // SecondsLeft rounds up: 12.4 seconds into a 30 second video it reads 18.
            Text(list, $"Reward in {card.SecondsLeft.ToString(CultureInfo.InvariantCulture)} s: closing now pays nothing", left, 26, TextAlignment.Right);
        }

        // A close button that has just appeared pulses once, so the eye finds it.
        var pulse = 1 + (0.06f * MathF.Max(0, MathF.Sin((float)realTime * 6)));
        // The call both draws the button and reports whether it could. The scale follows the
        // running clock: it swells to 1.06 and back during one half of each sine period of about
        // 1.05 seconds and rests at 1 in the other. Only the picture grows, not the hit area.
        if (!Picture(list, resources, creative.CloseButton, Centre(close), new Vector2(close.Width, close.Height) * pulse))
        {
            Rectangle(list, close, shade);
            Text(list, "X", Centre(close), 40, TextAlignment.Center);
        }
    }

    private static Vector2 Centre(ScreenRect rect) => new(rect.X + (rect.Width / 2), rect.Y + (rect.Height / 2));

    private static void Rectangle(DrawList list, ScreenRect rect, Color color) =>
        list.Add(new DrawCommand { Kind = DrawKind.Rectangle, Position = new Vector2(rect.X, rect.Y), Size = new Vector2(rect.Width, rect.Height), Color = color });

    private static void Text(DrawList list, string text, Vector2 anchor, float size, TextAlignment alignment) =>
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Text = text,
            Position = anchor,
            FontSize = size,
            Alignment = alignment,
            Color = Color.White,
            OutlineColor = ink,
            OutlineWidth = 2,
        });

    /// <returns>False when there is no such picture, so the caller can draw a stand-in.</returns>
    private static bool Picture(DrawList list, ResourceLibrary resources, string? path, Vector2 centre, Vector2 size)
    {
        // A null path and a picture that does not load are treated alike: nothing is added to the
        // list.
        if (path is null || resources.LoadSprite(path) is not { } sprite)
        {
            return false;
        }

        Sprite(list, sprite, centre, size);
        return true;
    }

    /// <summary>
    /// Origin is half the size, which puts the sprite's middle on the given point; Bar anchors at
    /// the left edge instead.
    /// </summary>
    private static void Sprite(DrawList list, Sprite sprite, Vector2 centre, Vector2 size) =>
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite,
            Texture = sprite.Texture,
            Source = sprite.Rect,
            Position = centre,
            Size = size,
            Origin = size / 2,
            Color = Color.White,
        });

    /// <summary>The fill picture cut at <paramref name="fill"/> from the left, as a bar fills.</summary>
    private static void Bar(DrawList list, ResourceLibrary resources, string path, ScreenRect area, float fill)
    {
        // An empty bar adds no command, so no sprite of zero width reaches the list.
        if (fill <= 0 || resources.LoadSprite(path) is not { } sprite)
        {
            return;
        }

        var source = sprite.Rect;
        var size = new Vector2(area.Width * fill, area.Height);
        // Source and drawn size are cut by the same share, so the picture is cropped rather than
        // squeezed: at 0.25 a 388 wide area shows the left quarter of the picture over 97 pixels.
        // The origin at the left middle keeps that end fixed while the bar grows.
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite,
            Texture = sprite.Texture,
            Source = source with { Width = source.Width * fill },
            Position = new Vector2(area.X, area.Y + (area.Height / 2)),
            Size = size,
            Origin = new Vector2(0, area.Height / 2),
            Color = Color.White,
        });
    }
}
