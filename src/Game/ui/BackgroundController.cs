using LastLine.Game.Core;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;

namespace LastLine.Game.UI;

/// <summary>The scene's backdrop behind everything else, seen through its own camera under "Background Root".</summary>
public class BackgroundController : Component
{
    public const string BackgroundRootName = "Background Root";

    public GameObject? backgroudRoot;

    public Camera? myCamera;

    protected override void Awake()
    {
        if (Master.IsEmpty(Master.Background))
        {
            Master.Background = this;
        }

        backgroudRoot = SceneSearch.FindObject(BackgroundRootName);
        myCamera = SceneSearch.CameraBelow(backgroudRoot);
    }
}
