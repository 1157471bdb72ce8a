using System.Numerics;
using LastLine.Game.Core;
using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.UI.Dialogs;

/// <summary>
/// The result dialog "UI/Dialogs/LevelCompleteDialog". The board is the result art at half its
/// pixel size (500 x 400 layout units): the title ribbon sits across its top edge, the three star
/// slots in its header band, the rewards under their caption on its face, and the button row hangs below it, where
/// the dialog slides it in from off screen. A share's notice shows over the top of the screen, clear
/// of the board and the row.
/// </summary>
public static class LevelCompleteTemplates
{
    private const string Art = LevelCompleteDialog.TextureFolder;
    private const string Icons = "Textures/UI/Icons/";

    /// <summary>Centre-to-centre distance of the round buttons in the row: six of them span the board's width.</summary>
    public const float ButtonSpacing = 92;

    /// <summary>The menu button's place in the full row of six, the dialog at the screen centre.</summary>
    public const float MenuButtonX = -2.5f * ButtonSpacing;

    /// <summary>The notice strip, between the battle's top row and the result's title ribbon.</summary>
    public static readonly Vector2 NoticeSize = new(1000, 64);
    public const float NoticeY = 290;

    private static readonly Vector2 rewardIconSize = new(56, 56);

    /// <summary>Darker than the ink, so white text stands out over the bright sky and the HUD.</summary>
    private static readonly Color noticeColor = Color.FromHex("#24160E");

    private static readonly Color defeatReasonColor = Color.FromHex("#B3261E");

    /// <summary>The defeat's lines keep inside the board's face.</summary>
    private const float DefeatTextWidth = 430;

    public static void Register(Engine engine) =>
        engine.Templates.Register(Master.TemplateRoot + UIController.DialogTemplateFolder + ListDialogs.LevelCompleteDialog, Build);

    private static GameObject Build()
    {
        var root = new GameObject(ListDialogs.LevelCompleteDialog);
        root.AddComponent(new UIPanel { Depth = DialogTemplates.DialogDepth });
        var dialog = root.AddComponent<LevelCompleteDialog>();
        DialogParts.Picture(root, "BG_2", Art + "victoryBackground", 0, 0);
        DialogParts.Picture(root, "CompleteStatus", Art + "victory", 0, 195, depth: 4);
        StarSlot(root, 1, -120, 95);
        StarSlot(root, 2, 0, 110);
        StarSlot(root, 3, 120, 95);
        DialogParts.Label(root, "RewardsCaption", "REWARDS", 0, 10, 28);
        Reward(root, "StarReward", "StarRewardLabel", "Star", -110);
        Reward(root, "GemReward", "GemRewardLabel", "Gem", 110);
        DefeatReason(root);
        Buttons(root, dialog);
        Notice(root);
        return root;
    }

    /// <summary>Why a battle was lost and a tip against it, on the board's face under the rewards; the dialog shows them on a defeat only.</summary>
    private static void DefeatReason(GameObject root)
    {
        DialogParts.Label(root, "DefeatReason", "", 0, -113, 24, defeatReasonColor, DefeatTextWidth);
        DialogParts.Label(root, "DefeatTip", "", 0, -143, 18, DialogParts.Ink, DefeatTextWidth);
    }

    /// <summary>An empty slot with its star, which the dialog keeps hidden until it is revealed.</summary>
    private static void StarSlot(GameObject root, int number, float x, float y)
    {
        var slot = DialogParts.Picture(root, "StarSlot_" + number, Art + "Star_Slot", x, y, depth: 2).GameObject;
        DialogParts.Picture(slot, "Star_" + number, Art + "Star", 0, 0, depth: 3);
    }

    private static void Reward(GameObject root, string name, string labelName, string icon, float x)
    {
        var reward = SceneRoots.Child(root, name, x, -65);
        DialogParts.Picture(reward, "Icon", Icons + icon, -45, 0, rewardIconSize, depth: 3);
        DialogParts.Label(reward, labelName, "--", 30, 0, 40).Width = 110;
    }

    /// <summary>
    /// The row of round buttons, laid out by its grid: menu, replay, watch and, after a win, the next level,
    /// then the two shares, the picture and the line of text.
    /// </summary>
    private static void Buttons(GameObject root, LevelCompleteDialog dialog)
    {
        var all = SceneRoots.Child(root, "AllButtons", 0, LevelCompleteDialog.ButtonsHiddenY);
        var grid = SceneRoots.Child(all, "Buttons", MenuButtonX, 0);
        grid.AddComponent(new UIGrid { Arrangement = UIGridArrangement.Horizontal, CellWidth = ButtonSpacing });
        RoundButton(grid, "MenuButton", "Button_Round_Orange", "Icon_Home", dialog, nameof(LevelCompleteDialog.MenuButton_OnClick));
        RoundButton(grid, "ReplayButton", "Button_Round_Orange", "Icon_Replay", dialog, nameof(LevelCompleteDialog.ReplayButton_OnClick));
        RoundButton(grid, "WatchButton", "Button_Round_Orange", "Icon_Play", dialog, nameof(LevelCompleteDialog.WatchButton_OnClick));
        RoundButton(grid, "NextButton", "Button_Round_Green", "Icon_Next", dialog, nameof(LevelCompleteDialog.NextButton_OnClick));
        RoundButton(grid, "ShareFacebookButton", "Button_Round_Blue", "Icon_Picture", dialog, nameof(LevelCompleteDialog.ShareFacebookButton_OnClick));
        RoundButton(grid, "ShareTwitterButton", "Button_Round_Blue", "Icon_Copy", dialog, nameof(LevelCompleteDialog.ShareTwitterButton_OnClick));
    }

    /// <summary>A dark strip with a line of white text, over everything else of the dialog.</summary>
    private static void Notice(GameObject root)
    {
        var notice = SceneRoots.Child(root, "ShareNotice", 0, NoticeY);
        var backdrop = DialogParts.Picture(notice, "Backdrop", DialogParts.WhiteSquare, 0, 0, NoticeSize, depth: 8);
        backdrop.Color = noticeColor;
        var label = DialogParts.Label(notice, "Text", "", 0, 0, 22, Color.White, maxWidth: NoticeSize.X - 40);
        label.Depth = 9;
        notice.AddComponent(new ShareNotice { backdrop = backdrop, label = label });
    }

    private static void RoundButton(GameObject grid, string name, string face, string icon, LevelCompleteDialog dialog, string handler)
    {
        var button = DialogParts.Button(grid, name, DialogParts.DialogTextures + face, 0, 0, dialog, handler);
        DialogParts.Icon(button, icon);
    }
}
