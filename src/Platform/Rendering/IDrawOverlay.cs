using LastLine.Platform.Core;

namespace LastLine.Platform.Rendering;

/// <summary>Drawn over every camera's picture once the cameras are drawn (the ads, as an SDK's views stand over the game's).</summary>
public interface IDrawOverlay
{
    void Append(DrawList list, Engine engine);
}
