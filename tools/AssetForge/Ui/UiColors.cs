namespace LastLine.AssetForge.Ui;

/// <summary>
/// The few colours only the interface uses, beside the shared palette: cream boards, warm wood,
/// the gem cyan and the grey of locked things.
/// </summary>
public static class UiColors
{
    public static readonly SKColor Gem = new(0x3F, 0xD8, 0xE8);
    public static readonly SKColor Cream = new(0xFF, 0xF1, 0xCF);
    public static readonly SKColor Wood = new(0xB0, 0x6A, 0x36);
    public static readonly SKColor Grey = new(0x9A, 0x9A, 0xA2);
}
