/*
 * Defines the guns as Weapon values built once, each holding a paint callback, a fore grip, a
 * muzzle point and a flash size. UnitPainter runs the callback after moving the canvas into gun
 * space, so coordinates here are measured from the rear grip. Inside a callback, later pieces
 * cover the joints of earlier ones. The grip and muzzle points are shared by the normal and
 * upgraded drawings, so a change in barrel length should be checked against both.
 */
using LastLine.AssetForge.Style;
using static LastLine.AssetForge.Characters.WeaponParts;

namespace LastLine.AssetForge.Characters;

/// <summary>One gun per unit kind, matching how it shoots; upgraded guns are longer, fatter and trimmed in gold.</summary>
public static class Weapons
{
    private static SKColor Trim(bool upgraded) => upgraded ? Palette.Gold : Palette.Steel;

    /// <summary>
    /// The muzzle height of -4 is midway between the barrels at -9 and 1, so a single flash serves
    /// both. Its x of 84 lies between the normal barrel end at 76 and the upgraded one at 88.
    /// </summary>
    public static Weapon TwinRifle { get; } = new((canvas, up) =>
    {
        var length = up ? 88 : 76;
        Stock(canvas, Palette.Brown);
        Tube(canvas, 34, length, -9, 9, Palette.Gunmetal);
        Tube(canvas, 34, length, 1, 9, Palette.Gunmetal);
        Block(canvas, -4, -15, 44, 22, Palette.Olive);
        Band(canvas, 50, -4, 24, Trim(up));
        Grip(canvas, Palette.DarkBrown);
        if (up)
        {
            Block(canvas, 6, -25, 26, 10, Palette.Gunmetal, 4);
        }
    }, new SKPoint(44, 4), new SKPoint(84, -4));

    /// <summary>
    /// The nozzle pieces shift together by 10 when upgraded. The flare starts 2 units before the
    /// tube ends, which hides the joint, and the pilot glow sits 2 units past the flare's mouth.
    /// </summary>
    public static Weapon Flamer { get; } = new((canvas, up) =>
    {
        Tube(canvas, 8, up ? 70 : 60, -3, 14, up ? Palette.Steel : Palette.Gunmetal);
        using var flare = Shapes.Polygon(new SKPoint(up ? 68 : 58, -12), new SKPoint(up ? 84 : 74, -17),
            new SKPoint(up ? 84 : 74, 11), new SKPoint(up ? 68 : 58, 6));
        Brush.Shape(canvas, flare, Palette.Red, Ink.ThinOutline + 0.5f);
        Block(canvas, -6, -12, 30, 20, Palette.Red);
        Band(canvas, 36, -3, 20, Trim(up));
        Grip(canvas, Palette.Gunmetal);
        Glow(canvas, up ? 86 : 76, -3, 6, up ? Palette.Sky : Palette.Orange);
    }, new SKPoint(40, 4), new SKPoint(82, -3), 1.3f);

    /// <summary>
    /// The upgraded bands at 54, 68 and 82 lie on the bare barrel, beyond the body that ends at 36,
    /// and the last glow marks the barrel tip at 100. This gun has the smallest flash size, 0.6.
    /// </summary>
    public static Weapon Sniper { get; } = new((canvas, up) =>
    {
        Stock(canvas, up ? Palette.White : Palette.Navy);
        Tube(canvas, 20, up ? 100 : 96, -4, 7, up ? Palette.White : Palette.Gunmetal);
        Block(canvas, -4, -12, 40, 16, up ? Palette.White : Palette.Navy);
        Block(canvas, 6, -26, 30, 11, Palette.Gunmetal, 5);
        Glow(canvas, 36, -20, 4, up ? Palette.Teal : Palette.Sky);
        Grip(canvas, Palette.Gunmetal);
        if (up)
        {
            foreach (var x in new[] { 54f, 68f, 82f })
            {
                Band(canvas, x, -4, 14, Palette.Teal);
            }

            Glow(canvas, 100, -4, 7, Palette.Teal);
        }
    }, new SKPoint(48, 0), new SKPoint(98, -4), 0.6f);

    /// <summary>
    /// The barrel goes down first so that the pump and receiver overlap it. The trim band stays 4
    /// units short of the muzzle end in both forms, 66 of 70 or 74 of 78.
    /// </summary>
    public static Weapon Shotgun { get; } = new((canvas, up) =>
    {
        Stock(canvas, Palette.Brown);
        Tube(canvas, 28, up ? 78 : 70, -6, up ? 16 : 13, Palette.Gunmetal);
        Block(canvas, 30, 2, 26, 10, Palette.Brown, 4);
        Block(canvas, -4, -13, 36, 20, Palette.DarkBrown);
        Band(canvas, up ? 74 : 66, -6, 20, Trim(up));
        Grip(canvas, Palette.DarkBrown);
    }, new SKPoint(44, 8), new SKPoint(76, -6), 1.3f);

    /// <summary>
    /// The drum is centred at x = 20, where the tube begins, and so covers its rear end. The band
    /// is 4 units taller than the tube and sticks out 2 above and below.
    /// </summary>
    public static Weapon Launcher { get; } = new((canvas, up) =>
    {
        Tube(canvas, 20, up ? 76 : 68, -6, up ? 22 : 19, Palette.Olive);
        using var drum = Shapes.Circle(20, -2, up ? 17 : 15);
        Brush.Shape(canvas, drum, Palette.Gunmetal, Ink.ThinOutline + 0.5f);
        using var hub = Shapes.Circle(20, -2, 5);
        Brush.Shape(canvas, hub, Trim(up), Ink.ThinOutline);
        Band(canvas, up ? 72 : 64, -6, up ? 26 : 23, Trim(up));
        Grip(canvas, Palette.Gunmetal);
    }, new SKPoint(48, 6), new SKPoint(74, -8), 1.2f);

    /// <summary>
    /// Upgrading lengthens the magazine from 20 to 26 and adds a second one behind it. The grip is
    /// drawn last and covers part of that second magazine.
    /// </summary>
    public static Weapon Smg { get; } = new((canvas, up) =>
    {
        Tube(canvas, 28, up ? 62 : 56, -6, 7, Palette.Gunmetal);
        Block(canvas, -6, -14, 38, 18, Palette.Purple);
        Block(canvas, 14, 2, 10, up ? 26 : 20, Palette.Gunmetal, 3);
        if (up)
        {
            Block(canvas, 2, 2, 10, 22, Palette.Gunmetal, 3);
            Glow(canvas, 34, -14, 3, Palette.Red);
        }

        Grip(canvas, Palette.Gunmetal);
    }, new SKPoint(30, -2), new SKPoint(60, -6), 0.8f);

    /// <summary>
    /// The tube starts at -34, behind the grip, so it reaches back over the shoulder. Heights
    /// derive from radius around the axis at -14: with radius 14 the tube covers -28 to 0, and the
    /// cone widens from -31..3 to -34..6.
    /// </summary>
    public static Weapon Bazooka { get; } = new((canvas, up) =>
    {
        var radius = up ? 16 : 14;
        Tube(canvas, -34, up ? 74 : 66, -14, radius * 2, up ? Palette.Teal : Palette.Olive);
        using var cone = Shapes.Polygon(new SKPoint(up ? 72 : 64, -14 - radius - 3), new SKPoint(up ? 86 : 78, -14 - radius - 6),
            new SKPoint(up ? 86 : 78, -14 + radius + 6), new SKPoint(up ? 72 : 64, -14 + radius + 3));
        Brush.Shape(canvas, cone, Palette.Gunmetal, Ink.ThinOutline + 0.5f);
        Band(canvas, -20, -14, radius * 2 + 4, Trim(up));
        Band(canvas, 40, -14, radius * 2 + 4, Trim(up));
        Block(canvas, 10, -40, 18, 12, Palette.Gunmetal, 4);
        Grip(canvas, Palette.Gunmetal);
    }, new SKPoint(34, 2), new SKPoint(84, -14), 1.2f);

    public static Weapon Tesla { get; } = new((canvas, up) =>
    {
        Block(canvas, -6, -13, 34, 20, Palette.White);
        Tube(canvas, 24, up ? 62 : 56, -4, 8, Palette.Gunmetal);
        // The upgraded barrel is 6 units longer and takes three coils 10 apart instead of two 12
        // apart.
        foreach (var x in up ? new[] { 32f, 42f, 52f } : new[] { 34f, 46f })
        {
            using var coil = Shapes.Oval(x, -4, 4.5f, 12);
            Brush.Shape(canvas, coil, Palette.Orange, Ink.ThinOutline);
        }

        // The orb overlaps the barrel's end, since its left edge is at 54 against 56, or 58
        // against 62 when upgraded. The glow must follow it or the solid orb would hide it.
        using var orb = Shapes.Circle(up ? 70 : 64, -4, up ? 12 : 10);
        Brush.Shape(canvas, orb, Palette.Sky, Ink.ThinOutline + 0.5f);
        Glow(canvas, up ? 70 : 64, -4, up ? 11 : 8, Palette.Sky);
        Grip(canvas, Palette.Gunmetal);
    }, new SKPoint(30, 4), new SKPoint(72, -4), 1.1f);
}
