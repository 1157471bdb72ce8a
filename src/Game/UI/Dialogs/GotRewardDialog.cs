using LastLine.Game.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.UI.Dialogs;

/// <summary>
/// Shows what a reward paid. The arguments are the gems and the stars, as decimal texts in that
/// order; the dialog shows the stars first, as the rest of the game does. The caller has paid them
/// before opening it, so closing it, however often it is clicked, pays nothing.
/// </summary>
public class GotRewardDialog : DialogController
{
    public const string RewardSound = "snd_getReward";

    /// <summary>Seconds the stars burst over the dialog.</summary>
    public const float EffectTime = 2f;

    public UILabel? gemValueLabel;

    public UILabel? starValueLabel;

    /// <summary>An announcement is always seen: no ad covers it.</summary>
    public override bool MayBeCoveredByAd => false;

    public override void OnOpen(string[]? agruments, Action? onCloseComplete)
    {
        base.OnOpen(agruments, onCloseComplete);
        Master.Audio?.PlaySound(RewardSound, -1);
        Master.Effect?.CreateEffect(EffectTemplates.StarEffect, Transform.LocalPosition, EffectTime);
        SetText(gemValueLabel, agruments, 0);
        SetText(starValueLabel, agruments, 1);
    }

    protected override void AssignObjects()
    {
        isAutoPlaySound = false;
        gemValueLabel = Master.GetChildByName(GameObject, "GemValueLabel")?.GetComponent<UILabel>();
        starValueLabel = Master.GetChildByName(GameObject, "StarValueLabel")?.GetComponent<UILabel>();
    }

    private static void SetText(UILabel? label, string[]? agruments, int index)
    {
        if (label is not null)
        {
            label.Text = agruments is not null && index < agruments.Length ? agruments[index] : "0";
        }
    }
}
