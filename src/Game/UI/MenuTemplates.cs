using System.Numerics;
using LastLine.Game.Core;
using LastLine.Game.UI.Dialogs;
using LastLine.Game.UI.Panels.Home;
using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.UI;

/// <summary>
/// The templates of the title and the menu: the exit question, the reward notice, the level button
/// of the map and the ending after the last level. The ending is a root of its own, like the dialog
/// root, seen by its own camera over the battle's HUD and dialogs and under the doors.
/// </summary>
public static class MenuTemplates
{
    public const string LevelButtonTemplate = "UI/LevelButton";

    /// <summary>The ending draws over the dialogs (2) and under the doors (3).</summary>
    public const float EndingCameraDepth = 2.5f;

    /// <summary>The ending's pictures, as the art draws them.</summary>
    private const int EndingPictureCount = 4;

    public static readonly Vector2 LevelButtonSize = new(80, 88);

    private static readonly Vector2 starsSize = new(80, 32);
    private static readonly Vector2 iconSize = new(56, 56);

    public static void Register(Engine engine)
    {
        Dialog(engine, ListDialogs.ExitGameDialog, BuildExitGame);
        Dialog(engine, ListDialogs.GotRewardDialog, BuildGotReward);
        engine.Templates.Register(Master.TemplateRoot + LevelButtonTemplate, BuildLevelButton);
        engine.Templates.Register(Master.TemplateRoot + EndingController.Template, BuildEnding);
    }

    private static void Dialog(Engine engine, string name, Func<GameObject> build) =>
        engine.Templates.Register(Master.TemplateRoot + UIController.DialogTemplateFolder + name, build);

    private static GameObject BuildExitGame()
    {
        var root = DialogParts.Board(ListDialogs.ExitGameDialog, DialogParts.DialogTextures + "Panel_Small", DialogTemplates.DialogDepth);
        var dialog = root.AddComponent<ExitGameDialog>();
        // The ribbon asks, the red button answers: the word "exit" is said once.
        DialogTemplates.Ribbon(root, "TAKE A BREAK?", 120);
        BodyText.Follow(DialogParts.Label(root, "MessageLabel", "Leave the last line\nfor now?", 0, 20, 30, maxWidth: 320));
        // Two buttons side by side inside the small board's cream face (about 330 wide).
        var no = DialogParts.Button(root, "Button_No", DialogParts.DialogTextures + "Button_Green", -78, -75, dialog, nameof(ExitGameDialog.Button_Onclick));
        no.GetComponent<UITexture>()!.Size = DialogTemplates.SmallButtonSize;
        DialogParts.Title(no, "Label", "STAY", 0, 2, 26).Depth = 5;
        var yes = DialogParts.Button(root, ExitGameDialog.YesButtonName, DialogParts.DialogTextures + "Button_Red", 78, -75, dialog, nameof(ExitGameDialog.Button_Onclick));
        yes.GetComponent<UITexture>()!.Size = DialogTemplates.SmallButtonSize;
        DialogParts.Title(yes, "Label", "EXIT", 0, 2, 26).Depth = 5;
        return root;
    }

    private static GameObject BuildGotReward()
    {
        var root = DialogParts.Board(ListDialogs.GotRewardDialog, DialogParts.DialogTextures + "Panel_Small", DialogTemplates.DialogDepth);
        var dialog = root.AddComponent<GotRewardDialog>();
        DialogTemplates.Ribbon(root, "REWARD!", 120);
        // Stars before gems, as in the menu's top bar and the quest list.
        DialogParts.Picture(root, "StarIcon", "Textures/UI/Icons/Star", -110, 25, iconSize);
        DialogParts.Label(root, "StarValueLabel", "0", -40, 25, 36).Width = 100;
        DialogParts.Picture(root, "GemIcon", "Textures/UI/Icons/Gem", 50, 25, iconSize);
        DialogParts.Label(root, "GemValueLabel", "0", 120, 25, 36).Width = 100;
        var ok = DialogParts.Button(root, "OkButton", DialogParts.DialogTextures + "Button_Green", 0, -75, () => dialog.Close(null));
        DialogParts.Title(ok, "Label", "GREAT!", 0, 2, 26).Depth = 5;
        return root;
    }

    /// <summary>A pad of the map: the button face with the level's number on it and its stars beneath.</summary>
    private static GameObject BuildLevelButton()
    {
        var root = new GameObject("LevelButton");
        var button = root.AddComponent<LevelButton>();
        root.AddComponent(new MoveObject { isMove = false, maxSize = LevelButton.CurrentPulse, minSize = 1, time = 0.5f });
        var face = DialogParts.Picture(root, "BG", "Textures/UI/Menu/Buttons/BG_LevelButton", 0, 0, LevelButtonSize, depth: 2);
        face.GameObject.AddComponent(new UIButton { Target = button, HandlerName = nameof(LevelButton.onClick) });
        DialogParts.Title(root, "LevelIndex", "", 0, 10, 30).Depth = 4;
        DialogParts.Picture(root, "Star", "Textures/UI/Menu/Stars/0", 0, -46, starsSize, depth: 3);
        return root;
    }

    private static GameObject BuildEnding()
    {
        var root = SceneRoots.Create("Ending", SceneLayers.Ending, EndingCameraDepth, null);
        var ending = root.AddComponent<EndingController>();
        var cover = SceneRoots.Child(root, "BlackPanel");
        cover.AddComponent(new UIPanel { Depth = 0 });
        DialogParts.Picture(cover, "Cover", DialogParts.WhiteSquare, 0, 0, DialogParts.FullScreen, depth: 0).Color = Color.Black;
        // The cover takes the pointer, so nothing of the battle beneath can be touched.
        cover.GetComponentInChildren<UITexture>()!.BlocksInput = true;
        var blocker = SceneRoots.Child(root, "BlockTouch");
        blocker.AddComponent(new UITexture { Size = DialogParts.FullScreen, BlocksInput = true, Depth = 20 });
        var sequences = SceneRoots.Child(root, "Sequences");
        for (var n = 1; n <= EndingPictureCount; n++)
        {
            var picture = SceneRoots.Child(sequences, "Ending_" + n);
            picture.AddComponent(new UIPanel { Depth = n });
            DialogParts.Picture(picture, "Picture", "Textures/UI/Ending/Ending_" + n, 0, 0, DialogParts.FullScreen, depth: 0);
        }

        var next = SceneRoots.Child(root, "NextSequenceButton", 560, -280);
        next.AddComponent(new UIPanel { Depth = 30 });
        var face = DialogParts.Button(next, "Face", DialogParts.DialogTextures + "Button_Round_Green", 0, 0, ending, nameof(EndingController.NextButton_OnClick));
        face.GetComponent<UITexture>()!.Size = MenuParts.RoundSize;
        DialogParts.Picture(face, "Icon", DialogParts.DialogTextures + "Icon_Next", 0, 0, new Vector2(44, 44), depth: 4);
        return root;
    }
}
