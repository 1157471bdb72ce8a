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
}
