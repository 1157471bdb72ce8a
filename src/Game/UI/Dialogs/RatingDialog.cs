using LastLine.Game.Core;
using LastLine.Game.Progress;
using LastLine.Platform.Core;

namespace LastLine.Game.UI.Dialogs;

/// <summary>
/// Asks for a rating after every few completed levels. "Yes" opens the store page of the platform
/// and records the choice, so the question never comes again; either way the stored follow-up (the
/// result sequence's next step) runs once the dialog has closed.
/// </summary>
public class RatingDialog : DialogController
{
    public const string OpenSound = "snd_specialDialog";

    /// <summary>An announcement is always seen: no ad covers it.</summary>
    public override bool MayBeCoveredByAd => false;

    public override void OnOpen(string[]? agruments, Action? onCloseComplete)
    {
        base.OnOpen(agruments, onCloseComplete);
        Master.Audio?.PlaySound(OpenSound, -1);
    }

    public void YesButton_OnClick()
    {
        Master.PlaySoundButtonClick();
        if (Master.Stats is { } stats)
        {
            stats.isClickedRating = true;
        }

        // Written plain: the wallet reads it back through the protected store, which moves it over.
        Application.Prefs.SetInt(Progress.StatsController.ClickedRatingKey, 1);
        Application.Prefs.Save();
        if (Master.instance is { } master)
        {
            Application.OpenUrl(master.platform == Core.Platform.Android ? master.linkGooglePlay : master.linkAppStore);
        }

        Close(null);
    }

    protected override void OnAwake() => isAutoPlaySound = false;
}
