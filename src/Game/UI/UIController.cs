using LastLine.Game.Core;
using LastLine.Game.Services;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;
using LastLine.Platform.Tweening;
using LastLine.Platform.UI;

namespace LastLine.Game.UI;

/// <summary>
/// Base of the scene UI controllers (title, menu, battle). It registers the scene's controller in
/// the registry, finds the "UI Root", its camera and the five screen anchors, and owns the dialog
/// stack: dialogs open over a dimmer and a touch blocker on the dialog root and slide in and out
/// in unscaled time, so they play while the game is frozen. Only the top dialog keeps its
/// template's depth; those beneath are pushed back (48, 47, ...) and the one uncovered by a close
/// is brought to the front (100). The root, dimmer and blocker go off only when the last dialog
/// has closed, before its close action runs, so a close action may open the next dialog.
/// </summary>
public abstract class UIController : Component
{
    public const string UIRootName = "UI Root";
    public const string PosUIName = "PosUI";
    public const string DialogTemplateFolder = "UI/Dialogs/";
    public const string DialogRootName = "Dialog Root";
    public const string TransitionTemplate = "UI/Transition";
    public const string TransitionName = "Transition";

    /// <summary>Anchor names by <see cref="ShowDialogType"/> and <see cref="CloseDialogType"/> value.</summary>
    public static readonly IReadOnlyList<string> PosNames = ["Pos_Left", "Pos_Top", "Pos_Right", "Pos_Bottom", "Pos_Center"];

    /// <summary>Depth of the dialog directly beneath the top one; each further one is one less.</summary>
    public const int CoveredDialogDepth = 48;

    /// <summary>Depth of a dialog that becomes the top one again when the dialog over it closes.</summary>
    public const int UncoveredDialogDepth = 100;

    /// <summary>Real seconds after a scene start or a dialog opening before an interstitial may be tried.</summary>
    public const float AdCheckDelay = 0.7f;

    private const int CenterPos = (int)ShowDialogType.Center;

    public GameObject? uiRoot;

    public Camera? myCamera;

    public Template? pf_transition;

    public GameObject? dialogPanel;

    public GameObject?[] pos = new GameObject?[5];

    /// <summary>The open dialog the player sees on top, or none.</summary>
    public static DialogController? TopDialog =>
        Dialog.listDialogShowing.Count == 0 ? null : Dialog.listDialogShowing[^1].GetComponent<DialogController>();

    protected override void Awake()
    {
        Register();
        uiRoot = SceneSearch.FindObject(UIRootName);
        myCamera = SceneSearch.CameraBelow(uiRoot);
        pf_transition = Master.LoadTemplate(TransitionTemplate);
        dialogPanel = Master.GetChildByName(uiRoot, "Dialogs");
        EnsurePosUI();
        EnsureDialogRoot();
        AssignObject();
        OnAwake();
    }

    /// <summary>Every scene's UI counts as a launch of the game, once the scene has set itself up.</summary>
    protected override void Start()
    {
        OnStart();
        AnalyticsEvents.GameLaunch();
        Master.WaitAndDo(AdCheckDelay, static () => AdController.CheckAndShowAd(Dialog.MayAllBeCoveredByAd()), this, true);
    }

    protected override void Update()
    {
        OnUpdate();
        // Behind the doors the player sees nothing the back key could close.
        if (IsTransitionRunning)
        {
            return;
        }

        if (Input.BackPressed)
        {
            OnBackKey();
        }

        if (Input.KeyPressed == KeyShortcuts.MainButton && IsDialogOpen)
        {
            TopDialog?.OnMainKey();
        }
    }

    protected override void LateUpdate() => OnLateUpdate();

    /// <summary>Fills the registry slots of this controller; the base takes the shared slot when it is empty.</summary>
    protected virtual void Register()
    {
        var registry = Registry.Of(Engine);
        registry.Slot<UIController>().Claim(this);
        registry.Cameras.Name(CameraRole.Dialog, static () => Dialog.camera);
    }

    protected virtual void OnAwake()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    /// <summary>
    /// The back key, as a phone's: the top dialog handles it as its own close button would; with no
    /// dialog open the scene gives its own answer in <see cref="OnBackKeyWithoutDialog"/>.
    /// </summary>
    private void OnBackKey()
    {
        if (IsDialogOpen)
        {
            TopDialog?.OnBackKey();
        }
        else
        {
            OnBackKeyWithoutDialog();
        }
    }

    /// <summary>The back key while no dialog is open (the battle pauses, the menu goes back); by default nothing.</summary>
    protected virtual void OnBackKeyWithoutDialog()
    {
    }

    /// <summary>The doors of a scene change while they are on screen, or none.</summary>
    public static Transition? RunningTransition => Game.UI.Transition.Running;

    /// <summary>True while the doors of a scene change are on screen.</summary>
    public static bool IsTransitionRunning => RunningTransition is not null;

    /// <summary>True while a dialog is on the stack (also while it slides out).</summary>
    public static bool IsDialogOpen => Dialog.listDialogShowing.Count > 0;

    /// <summary>Opens the dialog "UI/Dialogs/" + <paramref name="dialogName"/> on the stack.</summary>
    public void ShowDialog(string dialogName, float duration, string[]? agruments, Action? onComplete, Action? onCloseComplete, ShowDialogType showDialogType, bool isBlockTouch, bool isTouchAnywhereToCloseDialog, bool isHightlight)
    {
        // A missing template opens nothing, rather than leaving the dimmer over a screen with no dialog to close.
        if (Master.LoadTemplate(DialogTemplateFolder + dialogName) is not { } template || !Dialog.root.Exists())
        {
            Application.LogError($"No dialog \"{dialogName}\" can be opened: its template or the dialog root is missing.");
            return;
        }

        Master.WaitAndDo(AdCheckDelay, static () => AdController.CheckAndShowAd(Dialog.MayAllBeCoveredByAd()), this, true);
        AdController.ShowBanner();
        Dialog.root!.SetActive(true);
        Dialog.blockTouch?.SetActive(isBlockTouch);
        Dialog.blackPanel?.SetActive(isHightlight);
        PushBackOpenDialogs();

        var dialog = template.InstantiateAdopting(Dialog.root);
        var controller = dialog.GetComponent<DialogController>();
        controller?.OnOpen(agruments, onCloseComplete);
        if (dialog.GetComponent<UIPanel>() is { } panel)
        {
            panel.Alpha = 0;
            Tween.AlphaTo(panel, 1, duration).SetUnscaledTime();
        }

        Dialog.listDialogShowing.Add(dialog);
        if ((int)showDialogType is >= 0 and <= CenterPos && pos[(int)showDialogType] is { } start)
        {
            dialog.Transform.Position = start.Transform.Position;
        }

        Tween.MoveTo(dialog, CenterPosition(), duration).SetUnscaledTime().SetOnComplete(() =>
        {
            controller?.OnShowComplete();
            onComplete?.Invoke();
        });
    }

    /// <summary>The opening every caller in the game uses: sliding in from the top, blocking touch, highlighted.</summary>
    public void ShowDialog(string dialogName, float duration, string[]? agruments = null, Action? onCloseComplete = null) =>
        ShowDialog(dialogName, duration, agruments, null, onCloseComplete, ShowDialogType.FromTop, true, false, true);

    /// <summary>Closes the open dialog whose scene object is <paramref name="dialog"/>; a dialog already closing is left to finish.</summary>
    public void CloseDialog(GameObject dialog, float speed, Action? onComplete, CloseDialogType closeDialogType, bool isBlockTouch, bool isTouchAnywhereToCloseDialog, bool isHightlight)
    {
        if (dialog.GetComponent<DialogController>() is { } controller)
        {
            // A second close (a double click, the back key during the slide) would run the close action twice.
            if (controller.isClosing)
            {
                return;
            }

            controller.isClosing = true;
        }

        // A dialog closed during its opening slide leaves from where it is, and its opening never completes.
        Tween.Kill(dialog);
        var target = (int)closeDialogType is >= 0 and < CenterPos ? pos[(int)closeDialogType] : pos[(int)CloseDialogType.ToTop];
        if (dialog.GetComponent<UIPanel>() is { } panel)
        {
            panel.Alpha = 1;
            Tween.AlphaTo(panel, 0, speed).SetUnscaledTime();
        }

        var to = target?.Transform.Position ?? dialog.Transform.Position;
        Tween.MoveTo(dialog, to, speed).SetUnscaledTime().SetOnComplete(() => FinishClose(dialog, onComplete));
    }

    /// <summary>Runs the door transition; <paramref name="onHalfComplete"/> happens behind the closed doors.</summary>
    public void Transition(Action? onHalfComplete, Action? onComplete, float time, float delay)
    {
        if (pf_transition is null)
        {
            Application.LogError($"No template \"{TransitionTemplate}\": the scene changes without doors.");
            onHalfComplete?.Invoke();
            onComplete?.Invoke();
            return;
        }

        var transition = pf_transition.Instantiate();
        transition.Transform.Position = default;
        transition.GetComponent<Transition>()!.doTransition(onHalfComplete, onComplete, time, delay);
    }

    /// <summary>Finds the scene objects the controller works with; runs before <see cref="OnAwake"/>.</summary>
    protected virtual void AssignObject()
    {
    }

    private static void PushBackOpenDialogs()
    {
        for (var i = 0; i < Dialog.listDialogShowing.Count; i++)
        {
            SetDepth(Dialog.listDialogShowing[i], CoveredDialogDepth - i);
        }
    }

    private static void SetDepth(GameObject dialog, int depth)
    {
        if (dialog.GetComponent<UIPanel>() is { } panel)
        {
            panel.Depth = depth;
        }
    }

    private static void FinishClose(GameObject dialog, Action? onComplete)
    {
        var list = Dialog.listDialogShowing;
        if (list.Count > 1)
        {
            SetDepth(list[^2], UncoveredDialogDepth);
        }
        else
        {
            Dialog.root?.SetActive(false);
            Dialog.blockTouch?.SetActive(false);
            Dialog.blackPanel?.SetActive(false);
        }

        onComplete?.Invoke();
        list.Remove(dialog);
        dialog.Destroy();
        AdController.HideBanner();
    }

    private System.Numerics.Vector3 CenterPosition() => pos[CenterPos]?.Transform.Position ?? default;

    private void EnsurePosUI()
    {
        if (uiRoot is null)
        {
            return;
        }

        if (uiRoot.FindChild(PosUIName) is null && Master.LoadTemplate(PosUIName) is { } template)
        {
            template.InstantiateAdopting(uiRoot).Name = PosUIName;
        }

        for (var i = 0; i < PosNames.Count; i++)
        {
            pos[i] = Master.GetChildByName(uiRoot, PosNames[i]);
        }
    }

    /// <summary>
    /// Each scene brings its own dialog root. Dialogs still listed from an earlier root went with
    /// their scene, so they are forgotten here; otherwise the stack would count them as open.
    /// </summary>
    private static void EnsureDialogRoot()
    {
        var root = SceneSearch.FindObject(DialogRootName);
        if (root is null && Master.LoadTemplate(DialogTemplateFolder + DialogRootName) is { } template)
        {
            root = template.Instantiate();
            root.Transform.Position = default;
        }

        Dialog.root = root;
        Dialog.listDialogShowing.RemoveAll(dialog => !dialog.IsAlive || dialog.Parent != root);
        Dialog.blackPanel = Master.GetChildByName(root, "Blackpanel");
        Dialog.blockTouch = Master.GetChildByName(root, "BlockTouch");
        Dialog.camera = SceneSearch.CameraBelow(root);
        root?.SetActive(false);
    }
}
