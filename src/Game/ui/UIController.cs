using LastLine.Game.Core;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;

namespace LastLine.Game.UI;

/// <summary>
/// Base of the scene UI controllers (title, menu, battle). It registers the scene's controller in
/// the registry, finds the "UI Root" and its camera, and turns the engine's hooks into the virtual
/// operations that each scene's controller overrides. The dialog stack and the door transition are
/// added to this base by the interface features.
/// </summary>
public abstract class UIController : Component
{
    public const string UIRootName = "UI Root";

    public GameObject? uiRoot;

    public Camera? myCamera;

    protected override void Awake()
    {
        Register();
        uiRoot = SceneSearch.FindObject(UIRootName);
        myCamera = SceneSearch.CameraBelow(uiRoot);
        AssignObject();
        OnAwake();
    }

    protected override void Start() => OnStart();

    protected override void Update() => OnUpdate();

    protected override void LateUpdate() => OnLateUpdate();

    /// <summary>Fills the registry slots of this controller; the base takes the shared slot when it is empty.</summary>
    protected virtual void Register()
    {
        if (Master.IsEmpty(Master.UI))
        {
            Master.UI = this;
        }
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

    /// <summary>Opens the dialog "UI/Dialogs/" + <paramref name="dialogName"/> on the stack.</summary>
    public void ShowDialog(string dialogName, float duration, string[]? agruments, Action? onComplete, Action? onCloseComplete, ShowDialogType showDialogType, bool isBlockTouch, bool isTouchAnywhereToCloseDialog, bool isHightlight)
    {
    }

    /// <summary>The opening every caller in the game uses: sliding in from the top, blocking touch, highlighted.</summary>
    public void ShowDialog(string dialogName, float duration, string[]? agruments = null, Action? onCloseComplete = null) =>
        ShowDialog(dialogName, duration, agruments, null, onCloseComplete, ShowDialogType.FromTop, true, false, true);

    /// <summary>Closes the open dialog whose scene object is <paramref name="dialog"/>.</summary>
    public void CloseDialog(GameObject dialog, float speed, Action? onComplete, CloseDialogType closeDialogType, bool isBlockTouch, bool isTouchAnywhereToCloseDialog, bool isHightlight)
    {
    }

    /// <summary>Runs the door transition; <paramref name="onHalfComplete"/> happens behind the closed doors.</summary>
    public void Transition(Action? onHalfComplete, Action? onComplete, float time, float delay)
    {
    }

    /// <summary>Finds the scene objects the controller works with; runs before <see cref="OnAwake"/>.</summary>
    protected virtual void AssignObject()
    {
    }
}
