using System.Numerics;
using LastLine.Game.Core;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.UI.Panels.Library;

/// <summary>
/// The enemy library "UI/Panels/Library" and its card "UI/ZombieCard". Fourteen cards (nine kinds
/// and five placeholders) fit in two rows of seven under the menu's top bar, so the grid needs no
/// scrolling; a longer table adds rows downwards.
/// </summary>
public static class LibraryPanelTemplates
{
    public const string PanelPath = "UI/Panels/Library";

    private const int CardsPerRow = 7;
    private const float CellWidth = 160;
    private const float CellHeight = 200;

    /// <summary>The card art (220 x 280) a little over half size, as large as seven to a row allow.</summary>
    private static readonly Vector2 cardSize = new(138, 176);

    public static void Register(Engine engine)
    {
        engine.Templates.Register(Master.TemplateRoot + PanelPath, BuildPanel);
        engine.Templates.Register(Master.TemplateRoot + LibraryPanelController.CardTemplate, BuildCard);
    }

    private static GameObject BuildPanel()
    {
        var root = PanelParts.Root("LibraryPanel");
        root.AddComponent<LibraryPanelController>();
        var grid = SceneRoots.Child(root, "ListZombies", -(CardsPerRow - 1) * CellWidth / 2, 110);
        grid.AddComponent(new UIGrid { Arrangement = UIGridArrangement.Horizontal, MaxPerLine = CardsPerRow, CellWidth = CellWidth, CellHeight = CellHeight });
        return root;
    }

    private static GameObject BuildCard()
    {
        var card = new GameObject("ZombieCard");
        var picture = DialogParts.Picture(card, "Card", null, 0, 0, cardSize, depth: 2).GameObject;
        var tap = picture.AddComponent<EnemyCard>();
        // A locked card keeps its own dark art: the disabled button adds no tint of its own.
        picture.AddComponent(new UIButton { Target = tap, HandlerName = nameof(EnemyCard.OnClick), DisabledColor = Color.White });
        return card;
    }
}
