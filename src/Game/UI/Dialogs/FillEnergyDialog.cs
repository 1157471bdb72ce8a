using System.Globalization;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.UI.Dialogs;

/// <summary>
/// Refills energy for gems: the missing points at the wallet's current price per point. Opened with
/// "ReplayScene" (a replay without energy) the battle is loaded again behind the doors after the
/// purchase; with "GoToLevel" and a level number that level's battle is, with "GoToEndless" the
/// endless battle. Leaving it without buying, or without the gems, in a battle goes back to the menu.
/// </summary>
public class FillEnergyDialog : DialogController
{
    public const string ReplaySceneArgument = "ReplayScene";
    public const string GoToLevelArgument = "GoToLevel";
    public const string GoToEndlessArgument = "GoToEndless";

    public UILabel? gemLabel;

    public int gemRequire;

    public int energyNeedToFill;

    public string[]? agruments;

    public override void OnOpen(string[]? agruments, Action? onCloseComplete)
    {
        base.OnOpen(agruments, onCloseComplete);
        this.agruments = agruments;
        var stats = Master.Stats;
        energyNeedToFill = stats is null ? 0 : Math.Max(0, stats.MaxEnergy - stats.Energy);
        gemRequire = energyNeedToFill * (stats?.GemPerEnergy ?? 0);
        LabelText.Set(gemLabel, LabelText.Number(gemRequire));
    }

    public void UseGemButton_OnClick()
    {
        if (Master.Stats is not { } stats || stats.Gem < gemRequire)
        {
            Master.PlaySoundButtonClick();
            Close(ReturnToMenuFromBattle);
            return;
        }

        Master.Audio?.PlaySound("snd_buy", -1);
        stats.Energy = stats.MaxEnergy;
        stats.Gem -= gemRequire;
        Close(ContinueAfterRefill);
    }

    public void CloseButton_OnClick() => Close(ReturnToMenuFromBattle);

    public override void OnBackKey() => CloseButton_OnClick();

    protected override void AssignObjects() => gemLabel = Master.GetChildByName(GameObject, "GemValue")?.GetComponent<UILabel>();

    private static void ReturnToMenuFromBattle() => Battle?.GoToMenu();

    private void ContinueAfterRefill()
    {
        if (agruments is not { Length: > 0 } || Master.UI is null)
        {
            return;
        }

        Application.LogInfo(agruments[0]);
        switch (agruments[0])
        {
            case ReplaySceneArgument:
                Master.UI!.Transition(ReloadBattle, null, 0.6f, 0.2f);
                break;
            case GoToEndlessArgument:
                Master.UI!.Transition(LoadEndless, null, 0.6f, 0.2f);
                break;
            case GoToLevelArgument when agruments.Length > 1 && int.TryParse(agruments[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var level):
                Master.UI!.Transition(() => LoadLevel(level), null, 0.6f, 0.2f);
                break;
        }
    }

    private static void ReloadBattle()
    {
        Time.TimeScale = 1;
        Engine.Current.Scenes.ReloadScene();
    }

    private static void LoadEndless()
    {
        Time.TimeScale = 1;
        Engine.Current.Scenes.LoadScene(SceneNames.Endless);
    }

    private static void LoadLevel(int level)
    {
        Time.TimeScale = 1;
        if (Master.LevelData is { } levels)
        {
            levels.currentLevel = level;
        }

        Engine.Current.Scenes.LoadScene(SceneNames.Play);
    }
}
