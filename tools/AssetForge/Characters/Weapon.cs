
namespace LastLine.AssetForge.Characters;

/// <summary>
/// A unit's gun in its own space: the rear grip at the origin, pointing right. The painter draws it
/// for the normal or the upgraded form; hands are placed on the two grips.
/// </summary>
public sealed record Weapon(Action<SKCanvas, bool> Paint, SKPoint ForeGrip, SKPoint Muzzle, float FlashSize = 1)
{
    public static readonly SKPoint RearGrip = new(0, 0);
}
