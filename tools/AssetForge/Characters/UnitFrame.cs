using LastLine.AssetForge.Style;

namespace LastLine.AssetForge.Characters;

/// <summary>A unit's pose for one frame plus what its gun does: aim, recoil, muzzle flash, a magazine in hand.</summary>
public readonly record struct UnitFrame(Pose Pose, float Aim, SKPoint Recoil, bool Flash, bool MagazineInHand);
