using LastLine.Platform.Core;

namespace LastLine.Game.Core;

/// <summary>
/// The visual effects service (fills, shakes, particle bursts). It registers itself here so the
/// registry is complete from the start; the effects themselves are added by the battle features.
/// Only one may exist: a newcomer destroys its own object.
/// </summary>
public class EffectController : Component
{
    protected override void Awake()
    {
        if (!Master.IsEmpty(Master.Effect))
        {
            GameObject.Destroy();
            return;
        }

        Master.Effect = this;
    }
}
