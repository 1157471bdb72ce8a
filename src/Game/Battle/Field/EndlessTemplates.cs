using System.Numerics;
using LastLine.Game.Core;
using LastLine.Game.UI;
using LastLine.Game.UI.Dialogs;
using LastLine.Game.UI.Panels.Home;
using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.Battle.Field;

/// <summary>
/// The endless battle's templates: its pad at the end of the map ("UI/EndlessButton"), a level pad's
/// face with the zombie head of the HUD on it and its name and its lock or best score over it; and
/// its result "UI/Dialogs/EndlessResultDialog" on the result board, the score in the header band,
/// the best under it, the rewards on the face and the menu and replay buttons below.
/// </summary>
public static class EndlessTemplates
{
    public const string EndlessButtonTemplate = "UI/EndlessButton";

    /// <summary>A little larger than a level's pad: the road's last stop.</summary>
    public static readonly Vector2 PadSize = new(96, 106);

    private static readonly Vector2 padIconSize = new(60, 60);
    private static readonly Vector2 rewardIconSize = new(56, 56);

    public static void Register(Engine engine)
    {
        engine.Templates.Register(Master.TemplateRoot + EndlessButtonTemplate, BuildPad);
        engine.Templates.Register(Master.TemplateRoot + UIController.DialogTemplateFolder + ListDialogs.EndlessResultDialog, BuildResult);
    }

    private static GameObject BuildPad()
    {
        var root = new GameObject("EndlessButton");
        var button = root.AddComponent<EndlessButton>();
        var face = DialogParts.Picture(root, "BG", LevelButton.InactiveTexture, 0, 0, PadSize, depth: 2);
        face.GameObject.AddComponent(new UIButton { Target = button, HandlerName = nameof(EndlessButton.onClick) });
        DialogParts.Picture(root, "Icon", EndlessButton.LockTexture, 0, 8, padIconSize, depth: 4);
        // Name and lock or best stand over the pad: under it lies the last level's pad, and right of it the map ends.
        DialogParts.Title(root, "Caption", "ENDLESS", 0, 122, 24).Depth = 4;
        var info = DialogParts.Title(root, "Info", "", 0, 78, 18);
        info.Depth = 4;
        info.Width = 160;
        info.Height = 48;
        return root;
    }

    private static GameObject BuildResult()
    {
        var root = new GameObject(ListDialogs.EndlessResultDialog);
        root.AddComponent(new UIPanel { Depth = DialogTemplates.DialogDepth });
        var dialog = root.AddComponent<EndlessResultDialog>();
        DialogParts.Picture(root, "BG_2", LevelCompleteDialog.TextureFolder + "victoryBackground", 0, 0);
        DialogTemplates.Ribbon(root, "ENDLESS", 195);
        DialogParts.Label(root, "WavesLabel", "", 0, 112, 34);
        DialogParts.Label(root, "KillsLabel", "", 0, 38, 28);
        DialogParts.Label(root, "BestLabel", "", 0, -8, 26);
        Reward(root, "StarReward", "StarRewardLabel", "Star", -110);
        Reward(root, "GemReward", "GemRewardLabel", "Gem", 110);
        var menu = DialogParts.Button(root, "MenuButton", DialogParts.DialogTextures + "Button_Round_Orange", -LevelCompleteTemplates.ButtonSpacing / 2, LevelCompleteDialog.ButtonsShownY, dialog, nameof(EndlessResultDialog.MenuButton_OnClick));
        DialogParts.Icon(menu, "Icon_Home");
        var replay = DialogParts.Button(root, "ReplayButton", DialogParts.DialogTextures + "Button_Round_Orange", LevelCompleteTemplates.ButtonSpacing / 2, LevelCompleteDialog.ButtonsShownY, dialog, nameof(EndlessResultDialog.ReplayButton_OnClick));
        DialogParts.Icon(replay, "Icon_Replay");
        return root;
    }

    private static void Reward(GameObject root, string name, string labelName, string icon, float x)
    {
        var reward = SceneRoots.Child(root, name, x, -80);
        DialogParts.Picture(reward, "Icon", "Textures/UI/Icons/" + icon, -45, 0, rewardIconSize, depth: 3);
        DialogParts.Label(reward, labelName, "0", 30, 0, 40).Width = 110;
    }
}
