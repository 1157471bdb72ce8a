using LastLine.AssetForge.Forge;

namespace LastLine.AssetForge.Audio;

/// <summary>Sound effects and music loops.</summary>
public static class AudioForge
{
    public static void Register(ForgeRegistry r)
    {
    }
}
