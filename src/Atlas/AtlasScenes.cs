namespace LastLine.Atlas;

/// <summary>
/// Which scene's atlas a picture goes on, by the folder it is in: a scene draws from its own pages,
/// so those of the others can leave video memory with them. Pictures drawn in more than one scene go
/// where they are drawn most: a unit's frames with the battle, though the menu shows its idle frame.
/// </summary>
public static class AtlasScenes
{
    public const string Title = "title";
    public const string Menu = "menu";
    public const string Battle = "battle";

    /// <summary>The first folder a picture's path starts with decides; the menu takes the rest of the interface.</summary>
    private static readonly (string Folder, string Scene)[] folders =
    [
        ("Textures/UI/Title/", Title),
        ("Textures/UI/Logo", Title),
        ("Textures/UI/HUD/", Battle),
        ("Textures/UI/Tutorial/", Battle),
        ("Textures/UI/", Menu),
        ("Textures/Quests/", Menu),
    ];

    public static string Of(string path) =>
        Array.Find(folders, f => path.StartsWith(f.Folder, StringComparison.Ordinal)) is (_, { } scene) ? scene : Battle;
}
