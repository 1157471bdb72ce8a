/*
 * Gives two banner placements explicit numbers, so reordering the members changes neither value.
 */
namespace LastLine.Game.UI;

public enum BannerAdPosition
{
    Top = 0,
    Bottom = 1,
}
