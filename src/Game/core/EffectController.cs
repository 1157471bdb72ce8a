using System.Numerics;
using LastLine.Platform.Core;
using LastLine.Platform.UI;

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

    /// <summary>Shakes the cameras chosen by <paramref name="cameraGetShake"/> from the next frame; a new call replaces a running shake.</summary>
    public void ShakeCamera(int cameraGetShake, float shakeTime, float shakeAmount, float shakeDecreaseFactor)
    {
    }

    /// <summary>Animates the fill amount of a UI texture or sprite from <paramref name="startAmount"/> towards <paramref name="endAmount"/>.</summary>
    public void Fill(UIBasicSprite? textureComponent, float time, float startAmount, float endAmount, Action? onComplete) => onComplete?.Invoke();

    /// <summary>Spawns the effect template "Prefabs/Effects/" + name under the effect root and removes it after a while.</summary>
    public GameObject? CreateEffect(string effectName, Vector3 position, float timeToDestroy) => null;
}
