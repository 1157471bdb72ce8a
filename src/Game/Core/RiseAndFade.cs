using LastLine.Platform.Core;
using LastLine.Platform.Rendering;
using LastLine.Platform.Tweening;

namespace LastLine.Game.Core;

/// <summary>A short-lived marker (the critical-hit burst): it drifts up, fades out and removes itself.</summary>
public sealed class RiseAndFade : Component
{
    /// <summary>Layout units risen over the whole life.</summary>
    public float rise = 30;

    /// <summary>Scaled seconds from appearing to gone.</summary>
    public float lifetime = 0.6f;

    protected override void Start()
    {
        Tween.MoveLocalY(GameObject, Transform.LocalPosition.Y + rise, lifetime).SetEase(Ease.OutQuad);
        if (GetComponent<SpriteRenderer>() is { } renderer)
        {
            Tween.AlphaTo(renderer, 0, lifetime).SetEase(Ease.InQuad).SetOnComplete(GameObject.Destroy);
        }
        else
        {
            Master.WaitAndDo(lifetime, GameObject.Destroy, this, false);
        }
    }
}
