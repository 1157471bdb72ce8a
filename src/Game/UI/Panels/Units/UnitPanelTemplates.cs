using System.Numerics;
using LastLine.Game.Core;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;
using LastLine.Platform.UI;

namespace LastLine.Game.UI.Panels.Units;

/// <summary>
/// The unit upgrade panel "UI/Panels/Units" with its unit button "UI/UnitSelect_UnitPanel" and
/// statistic row "UI/StatsUpgradeItem". Left: the unit buttons, two to a line. Middle: the selected
/// unit on its pedestal with its figures; the unit is a sprite, which a UI camera would draw under
/// the panel's widgets, so it stands on a layer of its own seen by the panel's preview camera,
/// just in front of the menu's UI and behind the dialogs. Right: the five statistic rows, and under
/// them the notice that says why a click bought nothing.
/// </summary>
public static class UnitPanelTemplates
{
    public const string PanelPath = "UI/Panels/Units";

    /// <summary>What the last figure means, in words: the count is of shots fired in a battle, not of upgrades bought.</summary>
    public const string ShotsToUpgradeHint = "After this many shots in a battle, a unit can be upgraded there for gold.";

    /// <summary>Between the menu's UI camera (1) and the dialogs' (2).</summary>
    public const float PreviewCameraDepth = 1.5f;

    private const float ButtonCell = 112;
    private const float RowSpacing = 104;
    private const float PreviewX = -190;
    private const float RowsX = 340;
    private const float FirstRowY = 215;
    private const float UpgradeButtonX = 200;

    /// <summary>The first statistic row's upgrade button, in layout units from the centre of the panel (and of the screen).</summary>
    public static readonly Vector2 FirstUpgradeButton = new(RowsX + UpgradeButtonX, FirstRowY);

    /// <summary>The unit frames (240 x 240 pixels) shown at 1.6 times their usual 120 layout units.</summary>
    private const float PreviewScale = 1.6f;

    private static readonly Vector2 unitIconSize = new(100, 100);
    private static readonly Vector2 highlightSize = new(136, 136);
    private static readonly Vector2 lockIconSize = new(36, 36);
    private static readonly Vector2 rowSize = new(580, 92);
    private static readonly Vector2 statIconSize = new(60, 60);
    private static readonly Vector2 buttonSize = new(140, 56);
    private static readonly Vector2 starSize = new(30, 30);

    /// <summary>The figures under the preview: caption and the label the panel fills.</summary>
    private static readonly (string Caption, string LabelName)[] figures =
    [
        ("Price", "UnitPriceLabel"),
        ("Cooldown", "UnitTimeCountdownLabel"),
        ("Ammo", "UnitAmmoLabel"),
        ("Shots to upgrade", "NumberOfShootToUpgradeLabel"),
    ];

    public static void Register(Engine engine)
    {
        engine.Templates.Register(Master.TemplateRoot + PanelPath, BuildPanel);
        engine.Templates.Register(Master.TemplateRoot + UnitPanelController.UnitButtonTemplate, BuildUnitButton);
        engine.Templates.Register(Master.TemplateRoot + UnitPanelController.StatsRowTemplate, BuildStatsRow);
    }

    private static GameObject BuildPanel()
    {
        var root = PanelParts.Root("UnitPanel");
        root.AddComponent<UnitPanelController>();
        var select = SceneRoots.Child(root, "UnitSelect", -560, 200);
        SceneRoots.Child(select, "Units").AddComponent(new UIGrid { MaxPerLine = 2, CellWidth = ButtonCell, CellHeight = ButtonCell });
        Preview(root);
        var stats = SceneRoots.Child(root, "UpgradeStats", RowsX, 0);
        SceneRoots.Child(stats, "Stats", 0, FirstRowY).AddComponent(new UIGrid { Arrangement = UIGridArrangement.Vertical, CellWidth = rowSize.X, CellHeight = RowSpacing });
        // Under the last row (its bottom edge at 215 - 4 x 104 - 46 = -247), above the screen's edge.
        PanelParts.Wrapped(DialogParts.Title(stats, UnitPanelController.NoticeLabelName, "", 0, -290, 24), rowSize.X);
        return root;
    }

    private static void Preview(GameObject root)
    {
        var preview = SceneRoots.Child(root, "UnitPreviewPanel", PreviewX, 0);
        var ribbon = DialogParts.Picture(preview, "Ribbon", DialogParts.DialogTextures + "TitleRibbon", 0, 235, new Vector2(330, 69), depth: 2).GameObject;
        DialogParts.Title(ribbon, "UnitNameLabel", "", 0, 4, 28).Depth = 6;
        // Between the ribbon and the unit's head; the shipped lines fit on one line at this width.
        PanelParts.Wrapped(DialogParts.Title(preview, "UnitDescriptionLabel", "", 0, 178, 19), 380);
        DialogParts.Picture(preview, "Pedestal", PanelParts.MenuTextures + "UnitPedestal", 0, -10, depth: 1);
        var show = SceneRoots.Child(preview, "UnitShow", 0, 0);
        show.Transform.LocalScale = new Vector3(PreviewScale, PreviewScale, 1);
        var camera = new GameObject("PreviewCamera", root);
        camera.AddComponent(new Camera { Depth = PreviewCameraDepth, CullingMask = SceneLayers.Mask(SceneLayers.UnitPreview) });
        for (var i = 0; i < figures.Length; i++)
        {
            var (caption, labelName) = figures[i];
            var y = -80 - i * 40;
            PanelParts.LeftTitle(preview, labelName + "Caption", caption, -150, y, 22, 200);
            DialogParts.Title(preview, labelName, "", 110, y, 24).Width = 90;
        }

        var belowFigures = -80 - figures.Length * 40;
        PanelParts.Wrapped(DialogParts.Title(preview, "ShotsToUpgradeHint", ShotsToUpgradeHint, 0, belowFigures + 2, 16), 320);
    }


    /// <summary>The icon takes the click; its parent is the button the panel names after the kind and its state.</summary>
    private static GameObject BuildUnitButton()
    {
        var button = new GameObject("UnitSelect_UnitPanel");
        // The selected unit's glow, behind its icon.
        DialogParts.Picture(button, UnitPanelController.HighlightName, "Textures/UI/Tutorial/Highlight", 0, 0, highlightSize, depth: 1);
        var icon = DialogParts.Picture(button, "Icon", null, 0, 0, unitIconSize, depth: 2).GameObject;
        var handler = icon.AddComponent<UnitSelectButtonController>();
        icon.AddComponent(new UIButton { Target = handler, HandlerName = nameof(UnitSelectButtonController.OnClick) });
        DialogParts.Picture(button, "LockIcon", PanelParts.Icons + "Lock", 32, -32, lockIconSize, depth: 3);
        // Over the dark top of the locked picture, clear of its padlock.
        var unlockAt = SceneRoots.Child(button, "UnlockAtLevel", 0, 30);
        DialogParts.Title(unlockAt, "UnlockAtLevelValue", "", 0, 0, 20).Depth = 4;
        return button;
    }

    /// <summary>
    /// A statistic row: icon, name over value, ten pips (or the notice that covers them) and the
    /// star-priced button, which hangs three levels below the row where the panel reads the statistic's name.
    /// </summary>
    private static GameObject BuildStatsRow()
    {
        var row = new GameObject("StatsUpgradeItem");
        DialogParts.Picture(row, "BG", PanelParts.MenuTextures + "StatsRow", 0, 0, rowSize, depth: 1);
        DialogParts.Picture(row, "IconStats", null, -250, 0, statIconSize, depth: 2);
        PanelParts.AlignLeft(DialogParts.Label(row, "TitleLabel", "", 0, 16, 22), -210, 150);
        PanelParts.AlignLeft(DialogParts.Label(row, "StatsValueLabel", "", 0, -16, 22), -210, 150);
        PanelParts.ProgressIcons(row, UnitPanelController.MaxUpgradeLevel, -70, 0);
        var alert = DialogParts.Label(row, "AlertLabel", "", 0, 0, 17, maxWidth: 240);
        alert.Height = 50;
        var holder = SceneRoots.Child(row, "UpgradeHolder", UpgradeButtonX, 0);
        var panel = SceneRoots.Child(holder, "UpgradeButton");
        panel.AddComponent(new UIPanel { Depth = PanelParts.PanelDepth });
        var button = DialogParts.Picture(panel, "Button", DialogParts.DialogTextures + "Button_Orange", 0, 0, buttonSize, depth: 3).GameObject;
        var handler = button.AddComponent<UpgradeUnitButton>();
        // The fade of the button's panel is the only look of a refused upgrade.
        button.AddComponent(new UIButton { Target = handler, HandlerName = nameof(UpgradeUnitButton.OnClick), DisabledColor = Color.White });
        DialogParts.Picture(button, "StarIcon", PanelParts.Icons + "Star", -40, 2, starSize, depth: 4);
        DialogParts.Title(button, "StarRequireValueLabel", "", 15, 2, 22).Depth = 5;
        return row;
    }
}
