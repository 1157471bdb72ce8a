using LastLine.AssetForge.Style;

namespace LastLine.AssetForge.Ui;

/// <summary>
/// The interface's colours: the shared palette's, plus the few surfaces only menus use
/// (cream boards, warm wood, the gem cyan).
/// </summary>
public static class UiColors
{
    public static readonly SKColor Gold = Palette.Gold;
    public static readonly SKColor Orange = Palette.Orange;
    public static readonly SKColor Red = Palette.Red;
    public static readonly SKColor Green = Palette.Green;
    public static readonly SKColor Blue = Palette.Sky;
    public static readonly SKColor Ice = Palette.Ice;
    public static readonly SKColor Purple = Palette.Purple;
    public static readonly SKColor Pink = Palette.Pink;
    public static readonly SKColor Steel = Palette.Steel;
    public static readonly SKColor Slate = Palette.Gunmetal;
    public static readonly SKColor ZombieSkin = Palette.ZombieGreen;
    public static readonly SKColor WoodDark = Palette.DarkBrown;
    public static readonly SKColor White = Palette.White;
    public static readonly SKColor Gem = new(0x3F, 0xD8, 0xE8);
    public static readonly SKColor Cream = new(0xFF, 0xF1, 0xCF);
    public static readonly SKColor Wood = new(0xB0, 0x6A, 0x36);
    public static readonly SKColor Grey = new(0x9A, 0x9A, 0xA2);
}
