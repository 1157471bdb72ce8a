using LastLine.Platform.Core;

namespace LastLine.Platform.Ads;

/// <summary>
/// The full-screen ad on screen: an interstitial, whose close button appears once it has stood for
/// its <see cref="Length"/>, or a rewarded video, which can be closed at any time but pays only
/// once it has run its <see cref="Length"/>.
/// </summary>
public sealed class AdCard(AdFormat format, float length, Color background)
{
    public AdFormat Format { get; } = format;

    public Color Background { get; } = background;

    /// <summary>Real seconds: the interstitial's wait for its close button, the video's running time.</summary>
    public float Length { get; } = length;

    public float Elapsed { get; internal set; }

    public bool IsFinished => Elapsed >= Length;

    public bool CanClose => Format == AdFormat.RewardedVideo || IsFinished;

    /// <summary>Whole seconds still to run, as a countdown shows them; a trace over a whole second, left by summing frame times, does not count.</summary>
    public int SecondsLeft => (int)MathF.Ceiling(MathF.Max(0, Length - Elapsed - 0.001f));

    /// <summary>From 0 when shown to 1 when the length has run.</summary>
    public float Progress => Length <= 0 ? 1 : MathF.Min(1, Elapsed / Length);
}
