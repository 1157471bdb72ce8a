using LastLine.AssetForge.Forge;
using LastLine.AssetForge.Skills;
using LastLine.AssetForge.Ui;

namespace LastLine.AssetForge.Scenery;

/// <summary>Backgrounds, lanes, HUD, dialogs, menus, skills, title and ending pictures.</summary>
public static class SceneryArt
{
    public static void Register(ForgeRegistry r)
    {
        IconArt.Register(r);
        DialogArt.Register(r);
        HudArt.Register(r);
        BackgroundArt.Register(r);
        SkillArt.Register(r);
    }
}
