namespace LastLine.AssetCatalog;

/// <summary>Texture sizes of characters and their pictures; one texture pixel is half a layout unit.</summary>
public static class CharacterSizes
{
    public const int Unit = 240;
    public const int ZombieWidth = 260;
    public const int ZombieHeight = 300;
    public const int BruteWidth = 340;
    public const int BruteHeight = 360;
    public const int Icon = 180;
    public const int CardWidth = 220;
    public const int CardHeight = 280;

    /// <summary>Where a unit's feet touch the ground in its frames (texture pixels from the top left): the sprite's pivot.</summary>
    public const int UnitFeetX = 88;
    public const int UnitFeetY = 226;

    /// <summary>A zombie's feet sit at this share of its frame width from the left, <see cref="ZombieGroundInset"/> above the bottom.</summary>
    public const float ZombieFeetXShare = 0.55f;
    public const int ZombieGroundInset = 14;
}
