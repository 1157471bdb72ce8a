using LastLine.Game.Core;
using LastLine.Game.Progress;
using LastLine.Game.UI;
using LastLine.Platform.Core;

namespace LastLine.Game.Content;

/// <summary>The "Menu" scene: the progression screen's UI root, camera and controllers; its panels come with the menu features.</summary>
public static class MenuScene
{
    public static readonly Color BackdropColor = Color.FromHex("#2E3B4E");

    public static void Build()
    {
        PersistentServices.EnsureBuilt();
        SceneRoots.Create(UIController.UIRootName, SceneLayers.UI, 1, BackdropColor);
        var controllers = new GameObject("UIControllerMenu");
        controllers.AddComponent<UIControllerMenu>();
        controllers.AddComponent<TouchController>();
        controllers.AddComponent<TutorialController>();
    }
}
