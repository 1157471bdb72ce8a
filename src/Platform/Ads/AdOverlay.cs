using LastLine.Platform.Core;
using LastLine.Platform.Rendering;

namespace LastLine.Platform.Ads;

/// <summary>The ads of an engine's ad network over everything the game draws.</summary>
public sealed class AdOverlay : IDrawOverlay
{
    public static readonly AdOverlay Instance = new();

    private AdOverlay()
    {
    }

    public void Append(DrawList list, Engine engine) =>
        AdScreenDrawing.Append(list, engine.Services.Ads.Screen, engine.Services.Resources, engine.Time.UnscaledTime);
}
