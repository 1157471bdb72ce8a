/*
 * These constants are the names a dialog is both registered and opened by: SettingsTemplates
 * appends SettingsDialog to the template root and dialog folder to form its registry key, and
 * callers pass the bare name to ShowDialog, so both sides must use the same constant.
 */
namespace LastLine.Game.UI.Dialogs;

/// <summary>Template names of the dialogs, each under "UI/Dialogs/".</summary>
public static class ListDialogs
{
    public const string FillEnergyDialog = "FillEnergyDialog";
    public const string GotRewardDialog = "GotRewardDialog";
    public const string LevelCompleteDialog = "LevelCompleteDialog";
    public const string EndlessResultDialog = "EndlessResultDialog";
    public const string NewUnitUnlockDialog = "NewUnitUnlockDialog";
    public const string NewSkillUnlockDialog = "NewSkillUnlockDialog";
    public const string PauseGame = "PauseGame";
    public const string RatingDialog = "RatingDialog";
    public const string EnemyInfoDialog = "EnemyInfoDialog";
    public const string ExitGameDialog = "ExitGameDialog";
    public const string SettingsDialog = "SettingsDialog";
    public const string KeysDialog = "KeysDialog";
}
