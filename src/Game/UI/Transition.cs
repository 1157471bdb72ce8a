using LastLine.Game.Core;
using LastLine.Platform.Core;
using LastLine.Platform.Tweening;
using LastLine.Platform.UI;

namespace LastLine.Game.UI;

/// <summary>
/// The doors that hide a scene change. They close, the half-way step runs behind them (usually a
/// scene load: the object survives it), and after a short delay they open again and the object is
/// gone. A scene loaded behind the doors may set <see cref="tempOnHalfComplete"/> or
/// <see cref="tempOnComplete"/> to take the place of the caller's steps, as the battle does to start
/// its level only once the doors are open. Every move runs in unscaled time, so a frozen game
/// changes scene all the same.
/// </summary>
public class Transition : Component
{
    public const string Sound = "snd_transition";

    public Action? tempOnHalfComplete;

    public Action? tempOnComplete;

    public GameObject? leftDoor;

    public GameObject? rightDoor;

    public GameObject? loadingLabel;

    public GameObject? logo;

    private float openX;

    /// <summary>The doors of the current engine's scene change while they exist, or none.</summary>
    public static Transition? Running =>
        Engine.CurrentOrNone?.State<TransitionDoors>().Standing is [var first, ..] ? first : null;

    protected override void Awake() => Engine.State<TransitionDoors>().Standing.Add(this);

    protected override void OnDestroy() => Engine.State<TransitionDoors>().Standing.Remove(this);

    public void doTransition(Action? onHalfComplete, Action? onComplete, float time, float delay)
    {
        leftDoor = Master.GetChildByName(GameObject, "LeftDoor");
        rightDoor = Master.GetChildByName(GameObject, "RightDoor");
        loadingLabel = Master.GetChildByName(GameObject, "LoadingLabel");
        logo = Master.GetChildByName(GameObject, "Logo");
        if (leftDoor is null || rightDoor is null)
        {
            throw new InvalidOperationException($"The transition \"{Name}\" needs the children \"LeftDoor\" and \"RightDoor\".");
        }

        FadeLogo(from: 0, to: 1, time);
        loadingLabel?.SetActive(false);
        openX = leftDoor.Transform.Position.X;
        Master.Audio?.PlaySound(Sound, 1);
        Tween.MoveX(leftDoor, 0, time).SetUnscaledTime();
        Tween.MoveX(rightDoor, 0, time).SetUnscaledTime().SetOnComplete(() => HalfWay(onHalfComplete, onComplete, time, delay));
    }

    private void HalfWay(Action? onHalfComplete, Action? onComplete, float time, float delay)
    {
        loadingLabel?.SetActive(true);
        Master.Audio?.StopSound();
        RunInstead(ref tempOnHalfComplete, onHalfComplete);
        Master.WaitAndDo(delay, () => Open(onComplete, time), this, true);
    }

    private void Open(Action? onComplete, float time)
    {
        loadingLabel?.SetActive(false);
        Master.Audio?.PlaySound(Sound, 1);
        FadeLogo(from: null, to: 0, time * 0.5f);
        Tween.MoveX(leftDoor!, openX, time).SetUnscaledTime();
        Tween.MoveX(rightDoor!, -openX, time).SetUnscaledTime().SetOnComplete(() => End(onComplete));
    }

    private void End(Action? onComplete)
    {
        Master.Audio?.StopSound();
        RunInstead(ref tempOnComplete, onComplete);
        GameObject.Destroy();
    }

    /// <summary>Runs the step a newly loaded scene left in <paramref name="replacement"/> (once), else the caller's.</summary>
    private static void RunInstead(ref Action? replacement, Action? callers)
    {
        if (replacement is { } instead)
        {
            replacement = null;
            instead();
        }
        else
        {
            callers?.Invoke();
        }
    }

    private void FadeLogo(float? from, float to, float time)
    {
        if (logo?.GetComponent<UITexture>() is not { } texture)
        {
            return;
        }

        if (from is { } start)
        {
            texture.Color = Color.White.WithAlpha(start);
        }

        Tween.AlphaTo(texture, to, time).SetUnscaledTime();
    }
}
