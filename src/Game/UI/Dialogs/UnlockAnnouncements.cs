using LastLine.Game.Core;
using LastLine.Game.Data;

namespace LastLine.Game.UI.Dialogs;

/// <summary>The dialogs announcing what a won level unlocked; they live with the dialogs so the tables know no dialog.</summary>
public static class UnlockAnnouncements
{
    extension(UnitDataController units)
    {
        /// <summary>
        /// Announces the kinds the level just made playable with "NewUnitUnlockDialog" ("03-05-" for
        /// kinds 03 and 05), which runs <paramref name="actionAfterClose"/> when it closes; with none to
        /// announce, or no UI to announce them on, the action runs at once so the result sequence goes on.
        /// </summary>
        public void CheckUnitUnlock(Action? actionAfterClose)
        {
            var unlocked = units.GetUnlockUnitAtLevel(LevelDataController.LastLevelWon + 1);
            if (unlocked is null || Master.UI is not { } ui)
            {
                actionAfterClose?.Invoke();
                return;
            }

            var text = string.Concat(unlocked.Select(unit => unit.UnitID + "-"));
            ui.ShowDialog(UnitDataController.NewUnitUnlockDialog, 0.3f, [text], actionAfterClose);
        }
    }

    extension(SkillDataController skills)
    {
        /// <summary>
        /// Announces the skills of the level that has just become playable; <paramref name="actionAfterClose"/>
        /// runs when the announcement has closed, or at once when there is nothing to announce.
        /// </summary>
        public void CheckSkillUnlock(Action? actionAfterClose)
        {
            var unlocked = skills.GetUnlockSkillAtLevel(LevelDataController.LastLevelWon + 1);
            if (unlocked is null || Master.UI is not { } ui)
            {
                actionAfterClose?.Invoke();
                return;
            }

            var identifiers = string.Concat(unlocked.Select(skill => skill.SkillID + "-"));
            ui.ShowDialog(ListDialogs.NewSkillUnlockDialog, 0.3f, [identifiers], actionAfterClose);
        }
    }
}
