using LastLine.Game.Battle.Field;
using LastLine.Game.Core;
using LastLine.Platform.Core;

namespace LastLine.Game.UI.Dialogs;

/// <summary>
/// Base of every dialog: the stack of the scene's UI controller opens it with <see cref="OnOpen"/>
/// and closes it through <see cref="Close"/>. A dialog sees <see cref="AssignObjects"/> and
/// <see cref="OnAwake"/> at creation, <see cref="OnOpen"/> right after, <see cref="OnStart"/> on the
/// next frame and <see cref="OnShowComplete"/> when its opening slide ends. One that plays its own
/// opening sound switches <see cref="isAutoPlaySound"/> off in <see cref="AssignObjects"/> or <see cref="OnAwake"/>.
/// </summary>
public class DialogController : Component
{
    public const string ShowHideSound = "snd_showHideDialog";
    public const float CloseSpeed = 0.4f;

    public Action? onCloseComplete;

    public bool isAutoPlaySound = true;

    public bool isShowBannerAd = true;

    public BannerAdPosition bannerAdPosition = BannerAdPosition.Bottom;

    /// <summary>Set once the dialog has begun to slide out; a further close is ignored.</summary>
    public bool isClosing;

    /// <summary>Whether an interstitial may come up over this dialog; one the player must see (an announcement, the pause) says no.</summary>
    public virtual bool MayBeCoveredByAd => true;

    /// <summary>The running battle's flow, or none outside a battle (a slot left from an earlier battle counts as none).</summary>
    protected static GameplayController? Battle => Master.Gameplay;

    public virtual void OnOpen(string[]? agruments, Action? onCloseComplete) => this.onCloseComplete = onCloseComplete;

    /// <summary>Slides the dialog out; <paramref name="onComplete"/>, or else the stored close action, runs once it is gone.</summary>
    public virtual void Close(Action? onComplete)
    {
        if (isClosing || Master.UI is null)
        {
            return;
        }

        PlayShowHideSound();
        Master.UI!.CloseDialog(GameObject, CloseSpeed, onComplete ?? onCloseComplete, CloseDialogType.ToTop, true, false, true);
    }

    /// <summary>The back key on this dialog while it is on top: by default what its close button does.</summary>
    public virtual void OnBackKey() => Close(null);

    /// <summary>The main-button key (<see cref="KeyShortcuts.MainButton"/>) on this dialog while it is on top: its main button, where it has one; by default nothing.</summary>
    public virtual void OnMainKey()
    {
    }

    public void PlayShowHideSound() => Master.Audio?.PlaySound(ShowHideSound, 0.3f);

    protected virtual void OnAwake()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>Finds the dialog's widgets; runs at creation, before <see cref="OnAwake"/>.</summary>
    protected virtual void AssignObjects()
    {
    }

    /// <summary>Where the banner policy hooks in; the advertising features fill it.</summary>
    protected virtual void ShowBannerAd()
    {
    }

    /// <summary>The opening slide has ended.</summary>
    public virtual void OnShowComplete()
    {
    }

    protected override void Awake()
    {
        AssignObjects();
        OnAwake();
    }

    protected override void Start()
    {
        if (isAutoPlaySound)
        {
            PlayShowHideSound();
        }

        ShowBannerAd();
        OnStart();
    }

    protected override void Update() => OnUpdate();
}
