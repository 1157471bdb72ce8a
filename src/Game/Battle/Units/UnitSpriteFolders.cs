using System.Collections.Concurrent;

namespace LastLine.Game.Battle.Units;

/// <summary>
/// The frame folders of every unit look and action ("Textures/Characters/Units/Unit_03/Upgrade/Shoot"),
/// built once per folder: units pick their sprite every frame, and a path made afresh each time
/// would be garbage by the thousand per second in a full battle.
/// </summary>
public static class UnitSpriteFolders
{
    // Shared by every engine of the process, which may run on several threads at once.
    private static readonly ConcurrentDictionary<(string Kind, bool Upgraded, string Action), string> folders = new();

    public static string Of(string unitID, bool upgraded, string actionName) =>
        folders.GetOrAdd((unitID, upgraded, actionName), static key => $"{CharacterAnimations.UnitTextureRoot}{key.Kind}/{(key.Upgraded ? "Upgrade" : "Normal")}/{key.Action}");
}
