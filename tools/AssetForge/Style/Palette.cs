/*
 * Supplies fixed colours and the arithmetic that derives shades from them. Lighten and Darken both
 * go through Mix, which blends red, green and blue, while WithAlpha changes opacity alone. Brush
 * builds a shape's gradient, lit rim and core shadow from one base colour this way, so changing a
 * base colour carries its shading along.
 */
namespace LastLine.AssetForge.Style;

/// <summary>The game's colours: saturated, warm, with one dark ink for every outline.</summary>
public static class Palette
{
    public static readonly SKColor Ink = new(0x2a, 0x1b, 0x2e);
    public static readonly SKColor White = new(0xff, 0xfb, 0xf2);
    /// <summary>
    /// Shadow.Ground scales this alpha of 96 by its own factor, whereas Shadow.Drop replaces it.
    /// </summary>
    public static readonly SKColor ShadowTint = new(0x1a, 0x10, 0x20, 0x60);

    public static readonly SKColor SkinLight = new(0xff, 0xd4, 0xae);
    public static readonly SKColor SkinTan = new(0xe8, 0xa8, 0x7c);
    public static readonly SKColor SkinBrown = new(0xa8, 0x6b, 0x48);
    public static readonly SKColor Blush = new(0xff, 0x7e, 0x86, 0x90);

    public static readonly SKColor ZombieGreen = new(0x9c, 0xd1, 0x6a);
    public static readonly SKColor ZombieTeal = new(0x7f, 0xc4, 0xa8);
    public static readonly SKColor ZombieOlive = new(0xb4, 0xc2, 0x5e);
    public static readonly SKColor ZombieGrey = new(0xa9, 0xb8, 0x9a);
    public static readonly SKColor ZombiePurple = new(0xb7, 0x9c, 0xd6);

    public static readonly SKColor Red = new(0xf2, 0x4b, 0x4b);
    public static readonly SKColor Orange = new(0xff, 0x93, 0x2e);
    public static readonly SKColor Yellow = new(0xff, 0xd2, 0x3f);
    public static readonly SKColor Gold = new(0xff, 0xc1, 0x25);
    public static readonly SKColor Lime = new(0x8e, 0xe0, 0x3c);
    public static readonly SKColor Green = new(0x3f, 0xb8, 0x5a);
    public static readonly SKColor Teal = new(0x24, 0xc2, 0xb5);
    public static readonly SKColor Sky = new(0x4c, 0xb8, 0xff);
    public static readonly SKColor Blue = new(0x3a, 0x6e, 0xf0);
    public static readonly SKColor Navy = new(0x2c, 0x3e, 0x8c);
    public static readonly SKColor Purple = new(0x8f, 0x55, 0xe0);
    public static readonly SKColor Pink = new(0xff, 0x6f, 0xb5);
    public static readonly SKColor Brown = new(0x8a, 0x5a, 0x3c);
    public static readonly SKColor DarkBrown = new(0x5a, 0x38, 0x28);
    public static readonly SKColor Steel = new(0x9a, 0xa8, 0xba);
    public static readonly SKColor Gunmetal = new(0x4a, 0x52, 0x64);
    public static readonly SKColor Khaki = new(0xb8, 0xa0, 0x6a);
    public static readonly SKColor Olive = new(0x6f, 0x8a, 0x3a);
    public static readonly SKColor Ice = new(0xa8, 0xe6, 0xff);
    public static readonly SKColor IceDeep = new(0x5a, 0xb4, 0xf0);
    public static readonly SKColor Rock = new(0x9a, 0x8c, 0x80);
    public static readonly SKColor Cloth = new(0x7a, 0x86, 0x9a);

    public static SKColor Lighten(this SKColor c, float amount) => Mix(c, SKColors.White, amount);

    /// <summary>
    /// Blends towards a dark violet instead of black, so an amount of 1 ends at that violet.
    /// </summary>
    public static SKColor Darken(this SKColor c, float amount) => Mix(c, new SKColor(0x20, 0x10, 0x28, c.Alpha), amount);

    /// <summary>
    /// Keeps the alpha of a and ignores that of b. Keep t within 0 to 1, since the byte casts do
    /// not clamp. Fractions are cut off: green 75 mixed with 255 at 0.22 is 114.6 and becomes 114.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        a.Alpha);

    /// <summary>
    /// Takes opacity as a fraction, so 0.35 gives 89. Pass a float: a literal 1 fits a byte and
    /// binds to SKColor's own WithAlpha, giving 1 of 255.
    /// </summary>
    public static SKColor WithAlpha(this SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255, 0, 255));
}
