namespace LastLine.Game.Battle.Units;

/// <summary>
/// The frame folders of every unit look and action ("Textures/Characters/Units/Unit_03/Upgrade/Shoot"),
/// built once per folder: units pick their sprite every frame, and a path made afresh each time
/// would be garbage by the thousand per second in a full battle.
/// </summary>
public static class UnitSpriteFolders
{
    private static readonly Dictionary<(string Kind, bool Upgraded, string Action), string> folders = [];

    public static string Of(string unitID, bool upgraded, string actionName)
    {
        var key = (unitID, upgraded, actionName);
        if (!folders.TryGetValue(key, out var folder))
        {
            folder = $"{CharacterAnimations.UnitTextureRoot}{unitID}/{(upgraded ? "Upgrade" : "Normal")}/{actionName}";
            folders[key] = folder;
        }

        return folder;
    }
}
