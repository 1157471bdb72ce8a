using LastLine.Game.Core;
using LastLine.Game.UI;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.Battle.Field;

/// <summary>
/// The battle's backdrop: "Background Root" with its own camera, drawn before the battle camera so
/// the lanes stand on it, and the full-screen picture "BG", which the background controller picks
/// by level when the battle starts. The camera fills with the plain field colour first, so a
/// missing picture still leaves a field behind the lanes rather than black.
/// </summary>
public static class BattleBackground
{
    /// <summary>Behind the battle camera (depth 0).</summary>
    public const float CameraDepth = -1;

    /// <summary>A plain field colour behind the lanes.</summary>
    public static readonly Color FieldColor = Color.FromHex("#5B7A43");

    public static void Build()
    {
        var root = SceneRoots.Create(BackgroundController.BackgroundRootName, SceneLayers.Background, CameraDepth, FieldColor);
        SceneRoots.Child(root, BackgroundController.BGName).AddComponent(new UITexture { Size = DialogParts.FullScreen });
        root.AddComponent<BackgroundController>();
    }
}
