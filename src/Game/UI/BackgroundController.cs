using LastLine.Game.Battle.Field;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;
using LastLine.Platform.UI;

namespace LastLine.Game.UI;

/// <summary>
/// The battle's backdrop behind everything else, seen through its own camera under "Background
/// Root". The place of the battle follows the level: the suburb up to level 15, the farm from 16
/// to 29, the city from 30 on.
/// </summary>
public class BackgroundController : Component
{
    public const string BackgroundRootName = "Background Root";
    public const string BGName = "BG";
    public const string StageTexturePrefix = "Textures/Background/bg_stage_";

    /// <summary>First levels of the second and the third place.</summary>
    public const int SecondStageFromLevel = 16;
    public const int ThirdStageFromLevel = 30;

    public GameObject? backgroudRoot;

    public Camera? myCamera;

    public UITexture? backgroundTexture;

    protected override void Awake()
    {
        var registry = Registry.Of(Engine);
        registry.Slot<BackgroundController>().Claim(this);
        registry.Cameras.Name(CameraRole.Background, static () => Master.Background?.myCamera);

        backgroudRoot = SceneSearch.FindObject(BackgroundRootName);
        myCamera = SceneSearch.CameraBelow(backgroudRoot);
        backgroundTexture = Master.GetChildByName(backgroudRoot, BGName)?.GetComponent<UITexture>();
    }

    protected override void Start()
    {
        if (backgroundTexture is null)
        {
            Application.LogWarning($"The scene has no \"{BackgroundRootName}\" with a picture \"{BGName}\": the battle shows a plain field.");
            return;
        }

        // The endless battle is fought past the last level, on its ground.
        var level = Master.Endless is null ? Master.LevelData?.currentLevel ?? 1 : Master.LevelData?.totalLevel ?? 1;
        backgroundTexture.Texture = Engine.Current.Services.Resources.LoadTexture(StageTexturePrefix + StageOf(level));
    }

    /// <summary>The background picture of <paramref name="level"/>, 1, 2 or 3.</summary>
    private static int StageOf(int level) =>
        level < SecondStageFromLevel ? 1 : level < ThirdStageFromLevel ? 2 : 3;
}
