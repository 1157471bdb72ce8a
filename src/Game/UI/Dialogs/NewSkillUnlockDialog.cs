using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Platform.UI;

namespace LastLine.Game.UI.Dialogs;

/// <summary>
/// Announces the skills that unlock at the level a victory made playable. The argument lists their
/// identifiers, each followed by "-"; only the first is pictured. It holds the result sequence's
/// next step as its close action.
/// </summary>
public class NewSkillUnlockDialog : DialogController
{
    public UITexture? skillTexture;

    public UILabel? skillNameLabel;

    /// <summary>An announcement is always seen: no ad covers it.</summary>
    public override bool MayBeCoveredByAd => false;

    public override void OnOpen(string[]? agruments, Action? onCloseComplete)
    {
        base.OnOpen(agruments, onCloseComplete);
        var first = UnlockAnnouncement.Announce("SkillUnlock ", agruments);
        var skill = Master.SkillData?.GetSkillDataByID(first);
        UnlockAnnouncement.Show(GameObject, skillTexture, SkillTableCheck.CardOf(first), skillNameLabel, skill?.SkillName, skill?.Description);
    }

    protected override void AssignObjects()
    {
        isAutoPlaySound = false;
        skillTexture = Master.GetChildByName(GameObject, "Skill")?.GetComponent<UITexture>();
        skillNameLabel = Master.GetChildByName(GameObject, "SkillNameLabel")?.GetComponent<UILabel>();
    }
}
