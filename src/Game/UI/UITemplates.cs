using System.Numerics;
using LastLine.Game.Core;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;
using LastLine.Platform.UI;

namespace LastLine.Game.UI;

/// <summary>
/// The scene UI base's templates: the screen anchors "PosUI", the dialog root with its dimmer and
/// touch blocker, and the door transition. The dialog root and the doors are roots of their own,
/// scaled like the scene roots and seen by their own cameras in front of the scene's UI, so they
/// draw and take the pointer over whatever scene is loaded.
/// </summary>
public static class UITemplates
{
    public const string PosUIPath = Master.TemplateRoot + UIController.PosUIName;
    public const string DialogRootPath = Master.TemplateRoot + UIController.DialogTemplateFolder + UIController.DialogRootName;
    public const string TransitionPath = Master.TemplateRoot + UIController.TransitionTemplate;

    /// <summary>Dialogs draw in front of the scene's UI camera (depth 1), the doors in front of them.</summary>
    public const float DialogCameraDepth = 2;
    public const float TransitionCameraDepth = 3;

    public const string LogoTexture = "Textures/UI/Logo";

    /// <summary>The logo's height over the screen's centre, on the title and on the closed doors alike.</summary>
    public const float LogoY = 170;

    /// <summary>Anchors just past each edge, so a dialog slides in from off screen; the centre one is where dialogs rest.</summary>
    private const float OffScreenX = 1000f;
    private const float OffScreenY = 720f;

    /// <summary>Share of black in the dimmer behind dialogs.</summary>
    private const float DimmerAlpha = 0.6f;

    public static void Register(Engine engine)
    {
        engine.Templates.Register(PosUIPath, BuildPosUI);
        engine.Templates.Register(DialogRootPath, BuildDialogRoot);
        engine.Templates.Register(TransitionPath, BuildTransition);
    }

    private static GameObject BuildPosUI()
    {
        var posUI = new GameObject(UIController.PosUIName);
        Vector2[] places = [new(-OffScreenX, 0), new(0, OffScreenY), new(OffScreenX, 0), new(0, -OffScreenY), Vector2.Zero];
        for (var i = 0; i < places.Length; i++)
        {
            SceneRoots.Child(posUI, UIController.PosNames[i], places[i].X, places[i].Y);
        }

        return posUI;
    }

    private static GameObject BuildDialogRoot()
    {
        var root = SceneRoots.Create(UIController.DialogRootName, SceneLayers.Dialog, DialogCameraDepth, null);
        var dimmer = SceneRoots.Child(root, "Blackpanel", 0, 0);
        dimmer.AddComponent(new UIPanel { Depth = 0 });
        dimmer.AddComponent(new UITexture
        {
            Texture = Engine.Current.Services.Resources.LoadTexture(DialogParts.WhiteSquare),
            Size = DialogParts.FullScreen,
            Color = Color.Black.WithAlpha(DimmerAlpha),
            BlocksInput = true,
        });
        Blocker(root, TouchController.BlockTouchName);
        return root;
    }

    private static GameObject BuildTransition()
    {
        var transition = SceneRoots.Create(UIController.TransitionName, SceneLayers.Transition, TransitionCameraDepth, null);
        transition.AddComponent<KeepAcrossScenes>();
        transition.AddComponent<Transition>();
        // The doors rest just outside the screen, meeting at its centre line when closed.
        Door(transition, "LeftDoor", -DialogParts.FullScreen.X / 2, new Vector2(1, 0.5f));
        Door(transition, "RightDoor", DialogParts.FullScreen.X / 2, new Vector2(0, 0.5f));
        // Exactly where the title shows the same logo: closing over the title or opening onto it, the two
        // coincide instead of showing twice through the gap between the doors.
        var logo = DialogParts.Picture(transition, "Logo", LogoTexture, 0, LogoY, depth: 10);
        logo.Color = Color.White.WithAlpha(0);
        DialogParts.Title(transition, "LoadingLabel", "Loading...", 0, -150, 34).Depth = 11;
        // Nothing behind the doors may be clicked while they move.
        Blocker(transition, UIController.TransitionName + TouchController.BlockTouchName);
        return transition;
    }

    private static void Door(GameObject transition, string name, float x, Vector2 pivot)
    {
        var door = DialogParts.Picture(transition, name, "Textures/UI/Transition/" + name, x, 0, depth: 5);
        door.Pivot = pivot;
    }

    /// <summary>A full-screen object that swallows the pointer: the touch dispatch by its name, the UI toolkit by its widget.</summary>
    private static void Blocker(GameObject root, string name)
    {
        var blocker = SceneRoots.Child(root, name, 0, 0);
        blocker.AddComponent(new BoxCollider2D { Size = DialogParts.FullScreen, IsTrigger = true });
        blocker.AddComponent(new UITexture { Size = DialogParts.FullScreen, BlocksInput = true });
    }
}
