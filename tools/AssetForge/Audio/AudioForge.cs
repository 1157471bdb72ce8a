using LastLine.AssetForge.Forge;

namespace LastLine.AssetForge.Audio;

/// <summary>Sound effects and music loops: every recipe registered under its catalogue path.</summary>
public static class AudioForge
{
    public static void Register(ForgeRegistry r)
    {
        foreach (var (path, render) in AudioRecipes.All())
        {
            r.Audio(path, render);
        }
    }
}
