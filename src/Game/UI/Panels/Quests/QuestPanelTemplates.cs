using System.Numerics;
using LastLine.Game.Core;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.UI.Panels.Quests;

/// <summary>
/// The quest panel "UI/Panels/Quests" and its item "UI/QuestItem". The list is a column of
/// 800 x 100 items in a window that the player drags up and down, since ten quests are taller than
/// the space under the menu's top bar. An item reads from left to right: icon, name over progress,
/// rewards, and the claim mark of a complete quest.
/// </summary>
public static class QuestPanelTemplates
{
    public const string PanelPath = "UI/Panels/Quests";

    private const float ItemSpacing = 110;

    private static readonly Vector2 windowSize = new(820, 620);
    private static readonly Vector2 iconSize = new(80, 80);
    private static readonly Vector2 rewardIconSize = new(44, 44);

    public static void Register(Engine engine)
    {
        engine.Templates.Register(Master.TemplateRoot + PanelPath, BuildPanel);
        engine.Templates.Register(Master.TemplateRoot + QuestPanelController.ItemTemplate, BuildItem);
    }

    private static GameObject BuildPanel()
    {
        var root = PanelParts.Root("QuestPanel");
        root.AddComponent<QuestPanelController>();
        // The window ends at the bottom edge and starts just under the top bar.
        PanelParts.ScrolledGrid(root, "ListQuests", 0, PanelParts.ContentTop - windowSize.Y / 2, windowSize, UIScrollMovement.Vertical,
            new UIGrid { Arrangement = UIGridArrangement.Vertical, CellWidth = windowSize.X, CellHeight = ItemSpacing });
        return root;
    }

    private static GameObject BuildItem()
    {
        var item = new GameObject("QuestItem");
        var controller = item.AddComponent<QuestItemController>();
        var bg = DialogParts.Picture(item, "BG", PanelParts.MenuTextures + "QuestItem", 0, 0, depth: 1).GameObject;
        // Only the highlight and the press show which quests can be collected: a disabled item keeps its tint.
        bg.AddComponent(new UIButton { Target = controller, HandlerName = nameof(QuestItemController.OnTouchIn), DisabledColor = Color.White });
        DialogParts.Picture(item, "Icon", null, -345, 0, iconSize, depth: 2);
        PanelParts.LeftTitle(item, "QuestName", "", -290, 22, 24, 300);
        var bar = DialogParts.Bar(item, "ProgressBar", -190, -20);
        DialogParts.Title(bar.GameObject, "ProgressValue", "", 0, 1, 16).Depth = 6;
        Reward(item, "Star", "StarValueLabel", 40);
        Reward(item, "Gem", "GemValueLabel", 160);
        DialogParts.Title(item, "ClaimLabel", "CLAIM!", 330, 0, 26);
        return item;
    }

    private static void Reward(GameObject item, string icon, string labelName, float x)
    {
        DialogParts.Picture(item, icon + "Icon", PanelParts.Icons + icon, x, 0, rewardIconSize, depth: 2);
        PanelParts.LeftTitle(item, labelName, "", x + 30, 0, 24, 80);
    }
}
