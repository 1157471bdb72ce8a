using LastLine.AssetForge.Forge;

namespace LastLine.AssetForge.Scenery;

/// <summary>Backgrounds, lanes, HUD, dialogs, menus, skills, title and ending pictures.</summary>
public static class SceneryArt
{
    public static void Register(ForgeRegistry r)
    {
    }
}
