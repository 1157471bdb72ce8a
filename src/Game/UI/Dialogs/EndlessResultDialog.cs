using LastLine.Game.Battle.Field;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.UI.Dialogs;

/// <summary>
/// The result of an endless battle. Like a level's result it freezes the battle and settles
/// everything the moment it opens: the score (waves survived, zombies killed), the best score kept
/// if this one beats it, and the reward step reached paid into the wallet, so leaving early loses
/// nothing. It offers the menu and another run; its buttons take one click, once it has slid in.
/// </summary>
public class EndlessResultDialog : DialogController
{
    public const string NewBestText = "NEW BEST!";
    public const string BestPrefix = "Best: ";

    /// <summary>A new best is written in the stars' gold.</summary>
    public static readonly Color NewBestColor = Color.FromHex("#C98A00");

    public UILabel? wavesLabel;

    public UILabel? killsLabel;

    public UILabel? bestLabel;

    public UILabel? starRewardLabel;

    public UILabel? gemRewardLabel;

    public EndlessScore score;

    public bool isNewBest;

    public int starRewardValue;

    public int gemRewardValue;

    public bool isCanClick;

    public override void OnOpen(string[]? agruments, Action? onCloseComplete)
    {
        base.OnOpen(agruments, onCloseComplete);
        Time.TimeScale = 0;
        Master.Audio?.StopBackgroundMusic();
        var endless = Master.Endless;
        score = new EndlessScore(endless?.WavesSurvived ?? 0, Battle?.zombiesKilled ?? 0);
        var best = EndlessRecord.Best;
        isNewBest = EndlessRecord.Offer(score);
        Pay(endless?.RewardFor(score.Waves));
        Master.Audio?.PlaySound(isNewBest ? "snd_victory_2" : "snd_defeat", isNewBest ? 0.8f : 0.3f);
        LabelText.Set(wavesLabel, $"{LabelText.Number(score.Waves)} {(score.Waves == 1 ? "WAVE" : "WAVES")} SURVIVED");
        LabelText.Set(killsLabel, $"{LabelText.Number(score.Kills)} zombies killed");
        LabelText.Set(bestLabel, isNewBest ? NewBestText : BestPrefix + best);
        if (isNewBest && bestLabel is not null)
        {
            bestLabel.Color = NewBestColor;
        }
        LabelText.Set(starRewardLabel, LabelText.Number(starRewardValue));
        LabelText.Set(gemRewardLabel, LabelText.Number(gemRewardValue));
    }

    public override void OnShowComplete() => isCanClick = true;

    public void MenuButton_OnClick()
    {
        if (TakeLeavingClick())
        {
            Close(() => Battle?.GoToMenu());
        }
    }

    public void ReplayButton_OnClick()
    {
        if (TakeLeavingClick())
        {
            Close(() => Battle?.ReplayGame());
        }
    }

    /// <summary>The back key leads to the menu: closing the dialog alone would leave a frozen battle that is over.</summary>
    public override void OnBackKey() => MenuButton_OnClick();

    protected override void AssignObjects()
    {
        isAutoPlaySound = false;
        wavesLabel = Widget("WavesLabel");
        killsLabel = Widget("KillsLabel");
        bestLabel = Widget("BestLabel");
        starRewardLabel = Widget("StarRewardLabel");
        gemRewardLabel = Widget("GemRewardLabel");
    }

    private void Pay(EndlessReward? reward)
    {
        if (reward is null || Master.Stats is not { } stats)
        {
            return;
        }

        starRewardValue = reward.Star;
        gemRewardValue = reward.Gem;
        stats.Star += starRewardValue;
        stats.Gem += gemRewardValue;
    }

    private bool TakeLeavingClick()
    {
        if (!isCanClick)
        {
            return false;
        }

        isCanClick = false;
        Master.PlaySoundButtonClick();
        return true;
    }

    private UILabel? Widget(string childName) => Master.GetChildByName(GameObject, childName)?.GetComponent<UILabel>();
}
