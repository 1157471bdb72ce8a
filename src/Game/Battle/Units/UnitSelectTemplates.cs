using LastLine.Game.UI;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;
using LastLine.Platform.Rendering;
using LastLine.Platform.UI;

namespace LastLine.Game.Battle.Units;

/// <summary>
/// The unit bar's card "Characters/Units/UnitSelect", in layout units: the card board with the unit's
/// icon in its window, the price tag below it (struck through when it cannot be paid, with the
/// colour-safe cues on), the cool-down cover and the jamming sign over it.
/// The card sits on the battlefield (the battle camera hits it), drawn above the lanes and the
/// combatants but under a dragged unit.
/// </summary>
public static class UnitSelectTemplates
{
    public const string Path = "Prefabs/" + UnitSelect.TemplatePath;

    /// <summary>The card board's size (half of its 200 x 240 picture).</summary>
    public const float CardWidth = 100f;
    public const float CardHeight = 120f;

    /// <summary>Above every combatant (about -1000 minus its height), below a dragged unit (1000).</summary>
    public const int CardSortingOrder = 500;

    private const string HudFolder = "Textures/UI/HUD/";

    public static void Register(Engine engine) => engine.Templates.Register(Path, Build);

    private static GameObject Build()
    {
        var card = new GameObject("UnitSelect");
        card.AddComponent(new SpriteRenderer { Sprite = Engine.Current.Services.Resources.LoadSprite(HudFolder + "UnitCard"), SortingOrder = CardSortingOrder });
        card.AddComponent(new BoxCollider2D { Size = new(CardWidth, CardHeight) });
        card.AddComponent<UnitSelect>();

        // The icon's picture is the unit's own; the card sets it.
        WidgetParts.Sprite(card, "Icon", UnitSelect.LockedIconPath, 0, 12, CardSortingOrder + 1, 0.7f);
        var price = WidgetParts.Sprite(card, "Price", HudFolder + "PriceTag", 0, -44, CardSortingOrder + 2).GameObject;
        var priceLabel = WidgetParts.Label(price, "PriceLabel", 10, 0, 3, 20).GameObject;
        ColourSafeParts.Strike(priceLabel, 36, 4);
        var cover = WidgetParts.Texture(card, "BGCountdown", HudFolder + "UnitCard_Countdown", 0, 0, 4);
        cover.FillDirection = FillDirection.Vertical;
        WidgetParts.Sprite(card, "BlockByEnemy", HudFolder + "BlockByEnemy", 0, 0, CardSortingOrder + 5);
        return card;
    }
}
