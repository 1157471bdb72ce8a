/*
 * Passes one registry to the Register method of each art class in turn, so a single call enters
 * them all; a new art class in this group needs its own call added here.
 */
using LastLine.AssetForge.Forge;
using LastLine.AssetForge.Skills;
using LastLine.AssetForge.Ui;

namespace LastLine.AssetForge.Scenery;

/// <summary>Backgrounds, lanes, HUD, dialogs, menus, skills, title and ending pictures.</summary>
public static class SceneryArt
{
    public static void Register(ForgeRegistry r)
    {
        BackgroundArt.Register(r);
        BattlefieldArt.Register(r);
        HudArt.Register(r);
        DialogArt.Register(r);
        MenuArt.Register(r);
        IconArt.Register(r);
        LevelMapArt.Register(r);
        TitleArt.Register(r);
        AppIconArt.Register(r);
        TransitionArt.Register(r);
        TutorialArt.Register(r);
        EndingArt.Register(r);
        SkillArt.Register(r);
    }
}
