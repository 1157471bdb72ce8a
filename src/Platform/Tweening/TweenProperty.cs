/*
 * Selects the matching cases in Tween's Read and Apply; a new member needs both.
 */
namespace LastLine.Platform.Tweening;

/// <summary>The value a tween drives.</summary>
internal enum TweenProperty
{
    Position,
    PositionX,
    PositionY,
    LocalPosition,
    LocalX,
    LocalY,
    LocalScale,
    SpriteColor,
    SpriteAlpha,
    WidgetAlpha,
    WidgetColor,
    PanelAlpha,
    Value,
}
