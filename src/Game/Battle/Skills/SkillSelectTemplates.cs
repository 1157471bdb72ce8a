using LastLine.Game.Battle.Units;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;
using LastLine.Platform.Rendering;
using LastLine.Platform.UI;

namespace LastLine.Game.Battle.Skills;

/// <summary>
/// The skill bar's button "Skills/SkillSelect", in layout units: the round-cornered frame with the
/// skill's icon in it and the countdown cover over both. Like the unit cards it sits on the
/// battlefield, where the battle camera's touches reach it, above the combatants.
/// </summary>
public static class SkillSelectTemplates
{
    public const string Path = "Prefabs/" + SkillSelect.TemplatePath;

    /// <summary>The frame's size (half of its 180 x 180 picture).</summary>
    public const float ButtonSize = 90f;

    private const string HudFolder = "Textures/UI/HUD/";

    /// <summary>The icon inside the frame's rim.</summary>
    private const float IconScale = 0.8f;

    public static void Register(Engine engine) => engine.Templates.Register(Path, Build);

    private static GameObject Build()
    {
        var button = new GameObject("SkillSelect");
        button.AddComponent(new SpriteRenderer { Sprite = Engine.Current.Services.Resources.LoadSprite(HudFolder + "SkillButton"), SortingOrder = UnitSelectTemplates.CardSortingOrder });
        button.AddComponent(new BoxCollider2D { Size = new(ButtonSize, ButtonSize) });
        button.AddComponent<SkillSelect>();

        // The icon's picture is the skill's own, or the lock; the button sets it.
        WidgetParts.Sprite(button, "Icon", SkillSelect.LockedIconPath, 0, 0, UnitSelectTemplates.CardSortingOrder + 1, IconScale);
        var cover = WidgetParts.Texture(button, "Countdown", HudFolder + "SkillButton_Countdown", 0, 0, 4);
        cover.FillDirection = FillDirection.Vertical;
        return button;
    }
}
