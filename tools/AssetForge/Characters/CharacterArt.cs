using LastLine.AssetForge.Forge;

namespace LastLine.AssetForge.Characters;

/// <summary>Units, zombies, projectiles and battle effects.</summary>
public static class CharacterArt
{
    public static void Register(ForgeRegistry r)
    {
    }
}
