using LastLine.Platform.Core;
using LastLine.Platform.Rendering;

namespace LastLine.Platform.Ads;

/// <summary>A banner on screen: where it stands and the background its request asked for.</summary>
public readonly record struct ShownBanner(ScreenRect Area, Color Background);
