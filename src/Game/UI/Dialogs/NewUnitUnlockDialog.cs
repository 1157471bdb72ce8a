using LastLine.Game.Battle;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Platform.UI;

namespace LastLine.Game.UI.Dialogs;

/// <summary>
/// Announces the units a won level unlocked. The argument lists their identifiers, each followed
/// by "-"; only the first is pictured. It holds the result sequence's next step as its close action.
/// </summary>
public class NewUnitUnlockDialog : DialogController
{
    public const string UnlockSound = UnlockAnnouncement.UnlockSound;

    public UITexture? unitTexture;

    public UILabel? unitNameLabel;

    /// <summary>An announcement is always seen: no ad covers it.</summary>
    public override bool MayBeCoveredByAd => false;

    public override void OnOpen(string[]? agruments, Action? onCloseComplete)
    {
        base.OnOpen(agruments, onCloseComplete);
        var first = UnlockAnnouncement.Announce("UnitUnlock ", agruments);
        var unit = Master.UnitData?.GetUnitDataByID(first);
        UnlockAnnouncement.Show(GameObject, unitTexture, CharacterAnimations.UnitTextureRoot + first + "/Card", unitNameLabel, unit?.UnitName, unit?.Description);
    }

    protected override void AssignObjects()
    {
        isAutoPlaySound = false;
        unitTexture = Master.GetChildByName(GameObject, "Unit")?.GetComponent<UITexture>();
        unitNameLabel = Master.GetChildByName(GameObject, "UnitNameLabel")?.GetComponent<UILabel>();
    }
}
