using LastLine.Game.Core;
using LastLine.Game.UI;
using LastLine.Platform.Core;

namespace LastLine.Game.Content;

/// <summary>The "FirstMenu" scene: the title screen's UI root, camera and controller; the title itself comes with the title features.</summary>
public static class FirstMenuScene
{
    public static readonly Color BackdropColor = Color.FromHex("#1F2A36");

    public static void Build()
    {
        PersistentServices.EnsureBuilt();
        SceneRoots.Create(UIController.UIRootName, SceneLayers.UI, 1, BackdropColor);
        var controllers = new GameObject("UIControllerFirstMenu");
        controllers.AddComponent<UIControllerFirstMenu>();
        controllers.AddComponent<TouchController>();
    }
}
