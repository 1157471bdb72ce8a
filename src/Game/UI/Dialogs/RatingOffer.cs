using LastLine.Game.Core;
using LastLine.Game.Progress;

namespace LastLine.Game.UI.Dialogs;

/// <summary>When a finished level offers the rating dialog; it lives with the dialogs so the registry knows no dialog.</summary>
public static class RatingOffer
{
    extension(Master master)
    {
        /// <summary>
        /// Offers the rating dialog every <see cref="Master.timesLevelCompleteToShowRatingDialog"/> completed
        /// levels until the player has rated; <paramref name="actionAfterClose"/> runs when the dialog has
        /// closed, or at once when it is not offered.
        /// </summary>
        public void CheckShowRatingDialog(Action? actionAfterClose)
        {
            var stats = Master.Stats;
            var ui = Master.UI;
            var interval = Math.Max(1, master.timesLevelCompleteToShowRatingDialog);
            if (stats is not null && ui is not null && !stats.isClickedRating && stats.TimesLevelComplete % interval == 0)
            {
                ui.ShowDialog(ListDialogs.RatingDialog, 0.3f, null, null, actionAfterClose, ShowDialogType.FromTop, true, false, true);
                return;
            }

            actionAfterClose?.Invoke();
        }
    }
}
