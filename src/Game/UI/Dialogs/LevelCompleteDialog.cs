using System.Numerics;
using LastLine.Game.Battle.Field;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Platform.Core;
using LastLine.Platform.Services;
using LastLine.Platform.Tweening;
using LastLine.Platform.UI;

namespace LastLine.Game.UI.Dialogs;

/// <summary>
/// The result of a battle. It freezes the battle (time scale 0) and settles everything the moment it
/// opens: victory or defeat, the stars, the rewards paid and the level recorded as won, so leaving
/// early loses nothing. What follows is only shown, in real time: the stars one by one, the rewards,
/// the unlock and rating dialogs one after another, and last the row of buttons, which accept a
/// click only once it has slid in. A defeat pays and records nothing and offers no next level;
/// neither does a win of the last level. The two share buttons, which keep their names from the
/// sites a phone would share to, do what sharing means on a desktop: the first saves a picture of
/// the result screen in the player's pictures folder, the second copies a line about the result to
/// the clipboard; each says what it did in a short notice and may be used again.
/// </summary>
public class LevelCompleteDialog : DialogController
{
    public const string TextureFolder = "Textures/UI/Dialog/LevelComplete/";
    public const string StarEffect = "Effect_Star";

    /// <summary>The dialog camera, in the numbering of the camera shake.</summary>
    public const int DialogCamera = 4;

    /// <summary>Local heights of the button row: out of sight below the board, and at rest under it.</summary>
    public const float ButtonsHiddenY = -500;
    public const float ButtonsShownY = -240;

    public const float FirstStarDelay = 0.1f;
    public const float StarInterval = 0.5f;
    public const float RewardDelay = 0.7f;

    public UITexture? completeStatusTexture;

    public GameObject?[] stars = new GameObject?[3];

    public GameObject? starReward;

    public UILabel? starRewardLabel;

    public GameObject? gemReward;

    public UILabel? gemRewardLabel;

    public GameObject? allButtons;

    public UIGrid? buttonsGrid;

    public GameObject? nextButton;

    public UITexture? backgroundDialog;

    public ShareNotice? shareNotice;

    /// <summary>Children "DefeatReason" and "DefeatTip": why a lost battle was lost, shown on a defeat only.</summary>
    public UILabel? defeatReasonLabel;

    public UILabel? defeatTipLabel;

    public bool isVictory = true;

    /// <summary>The level had been won before this battle, judged before this result is recorded.</summary>
    public bool isPlayedThisLevel;

    public bool isCanClick;

    public int star = 1;

    public int gemRewardValue;

    public int starRewardValue;

    /// <summary>Set when the button row starts to slide in, after every announcement of the result has been shown.</summary>
    public bool isFollowUpsShown;

    /// <summary>The result and the announcements that follow it are seen before any ad.</summary>
    public override bool MayBeCoveredByAd => isFollowUpsShown;

    public override void OnOpen(string[]? agruments, Action? onCloseComplete)
    {
        base.OnOpen(agruments, onCloseComplete);
        Master.Tutorial?.CheckAndFinishTutorial(-1);
        Time.TimeScale = 0;
        SetRewardLabels("--");
        HideButtons();
        var levels = Master.LevelData;
        var level = Master.Level?.currentLevelData;
        var battle = Battle;

        // Without a battle to judge there is nothing to score or pay: it shows as a defeat.
        isVictory = levels is not null && level is not null && battle is not null
            && BattleVerdict.IsWon(battle.unitsDead, battle.zombiesEscaped, level.NumberOfUnitsAllowedDead);
        isPlayedThisLevel = levels is not null && levels.currentLevel <= levels.lastLevel;
        Master.Audio?.StopBackgroundMusic();
        if (isVictory)
        {
            SettleVictory(levels!, battle!.unitsDead, level!.NumberOfUnitsAllowedDead);
        }
        else
        {
            SettleDefeat();
        }
    }

    public override void OnShowComplete()
    {
        if (isVictory)
        {
            ShowStar(RevealRewards);
        }
        else
        {
            ShowAllButtons();
        }
    }

    /// <summary>Reveals the scored stars 0.1 s after the call and then one every 0.5 s; <paramref name="onComplete"/> runs with the last one.</summary>
    public void ShowStar(Action onComplete)
    {
        var shown = Math.Min(star, stars.Length);
        for (var i = 0; i < shown; i++)
        {
            var index = i;
            var isLast = i == shown - 1;
            Master.WaitAndDo(FirstStarDelay + (i * StarInterval), () =>
            {
                doShowStar(index);
                if (isLast)
                {
                    onComplete();
                }
            }, this, true);
        }
    }

    /// <summary>Pops one star in: it grows past its size, then settles, with a shake of the dialog camera.</summary>
    public void doShowStar(int starIndex)
    {
        if (stars[starIndex] is not { } shownStar)
        {
            return;
        }

        shownStar.SetActive(true);
        shownStar.Transform.LocalScale = new Vector3(0.1f);
        Tween.ScaleTo(shownStar, new Vector3(1.4f), 0.1f).SetUnscaledTime().SetOnComplete(() =>
        {
            Master.Audio?.PlaySound("snd_showStar", 0.5f);
            Tween.ScaleTo(shownStar, Vector3.One, 0.07f).SetUnscaledTime();
        });
        Master.Effect?.ShakeCamera(DialogCamera, 0.3f, 3, 1);
    }

    /// <summary>Slides the button row in; only then do the buttons take clicks.</summary>
    public void ShowAllButtons()
    {
        isFollowUpsShown = true;
        PlayShowHideSound();
        if (allButtons is null)
        {
            EnableButtons();
            return;
        }

        allButtons.SetActive(true);
        Tween.MoveLocalY(allButtons, ButtonsShownY, 0.2f).SetUnscaledTime().SetOnComplete(EnableButtons);
    }

    public void MenuButton_OnClick()
    {
        if (TakeLeavingClick())
        {
            Master.Tutorial?.CheckAndFinishTutorial(TutorialsIndex.ReturnToMenu);
            Close(() => Battle?.GoToMenu());
        }
    }

    public void NextButton_OnClick()
    {
        if (TakeLeavingClick())
        {
            Close(() => Battle?.GoToNextLevel());
        }
    }

    public void ReplayButton_OnClick()
    {
        if (TakeLeavingClick())
        {
            Close(() => Battle?.ReplayGame());
        }
    }

    /// <summary>Plays the battle just fought; the game comes back on the menu afterwards.</summary>
    public void WatchButton_OnClick()
    {
        if (TakeLeavingClick())
        {
            Application.WatchLastBattle();
        }
    }

    /// <summary>The picture share: saves the result screen as the next frame draws it, then says where.</summary>
    public void ShareFacebookButton_OnClick()
    {
        if (TakeShareClick())
        {
            Application.SaveNextFramePicture(ResultShare.PictureFileName(SharedLevel, Application.Now), ShowPictureSaved);
        }
    }

    /// <summary>The text share: copies one line about the result to the clipboard.</summary>
    public void ShareTwitterButton_OnClick()
    {
        if (TakeShareClick())
        {
            var text = ResultShare.Text(SharedLevel, star);
            Application.CopyToClipboard(text);
            shareNotice?.Show(ResultShare.CopiedNotice(text));
        }
    }

    /// <summary>
    /// The back key leads to the menu, as the menu button does and once it would. Closing the dialog
    /// alone would leave the player in a frozen battle that is already over.
    /// </summary>
    public override void OnBackKey() => MenuButton_OnClick();

    /// <summary>
    /// The main button goes on playing: the next level after a win, the same level again where there
    /// is no next (a defeat, the last level), once the buttons would take the click.
    /// </summary>
    public override void OnMainKey()
    {
        if (nextButton.Exists())
        {
            NextButton_OnClick();
        }
        else
        {
            ReplayButton_OnClick();
        }
    }

    protected override void AssignObjects()
    {
        isAutoPlaySound = false;
        completeStatusTexture = Widget<UITexture>("CompleteStatus");
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i] = Master.GetChildByName(GameObject, "Star_" + (i + 1));
            stars[i]?.SetActive(false);
        }

        starReward = Master.GetChildByName(GameObject, "StarReward");
        starRewardLabel = Widget<UILabel>("StarRewardLabel");
        gemReward = Master.GetChildByName(GameObject, "GemReward");
        gemRewardLabel = Widget<UILabel>("GemRewardLabel");
        allButtons = Master.GetChildByName(GameObject, "AllButtons");
        buttonsGrid = Widget<UIGrid>("Buttons");
        nextButton = Master.GetChildByName(GameObject, "NextButton");
        backgroundDialog = Widget<UITexture>("BG_2");
        shareNotice = Widget<ShareNotice>("ShareNotice");
        shareNotice?.GameObject.SetActive(false);

        defeatReasonLabel = Widget<UILabel>("DefeatReason");
        defeatTipLabel = Widget<UILabel>("DefeatTip");
        ShowDefeatReason(null);
    }

    /// <summary>Scores and pays the win; gems first, as their amount depends on the level not yet being recorded.</summary>
    private void SettleVictory(LevelDataController levels, int unitsDead, int numberOfUnitsAllowedDead)
    {
        if (Master.Stats is not null)
        {
            Master.Stats!.TimesLevelComplete++;
        }

        Master.Audio?.PlaySound("snd_victory_2", 0.8f);
        star = BattleVerdict.StarsFor(unitsDead, numberOfUnitsAllowedDead);
        SetTextures("victory");
        var level = levels.currentLevel;
        gemRewardValue = RewardController.GetGemReward(level, star);
        starRewardValue = RewardController.GetStarReward(level, star);
        levels.SetLastLevel(level);
        levels.SetStarAtLevel(level, star);

        // Until the ending follows the last level, the way past it would load a level that does not exist.
        if (level >= levels.totalLevel)
        {
            RemoveNextButton();
        }
    }

    private void SettleDefeat()
    {
        Master.Audio?.PlaySound("snd_defeat", 0.3f);
        star = 0;
        SetTextures("defeat");
        SetRewardLabels("0");
        RemoveNextButton();
        ShowDefeatReason(Battle is { } battle ? DefeatReason.Of(battle.zombiesEscaped, battle.breakThroughLane) : null);
    }

    private void ShowDefeatReason(DefeatReason? reason)
    {
        defeatReasonLabel?.GameObject.SetActive(reason is not null);
        defeatTipLabel?.GameObject.SetActive(reason is not null);
        if (reason is not null)
        {
            LabelText.Set(defeatReasonLabel, reason.Reason);
            LabelText.Set(defeatTipLabel, reason.Tip);
        }
    }

    private void RemoveNextButton()
    {
        nextButton?.Destroy();
        nextButton = null;
        LayOutButtons();
    }

    /// <summary>Lays the remaining buttons out again, the row centred under the board.</summary>
    private void LayOutButtons()
    {
        if (buttonsGrid is null)
        {
            return;
        }

        buttonsGrid.Reposition();
        var shown = buttonsGrid.GameObject.Children.Count(button => button.IsAlive && !button.IsDestroyRequested && button.ActiveSelf);
        var grid = buttonsGrid.Transform;
        grid.LocalPosition = grid.LocalPosition with { X = -(shown - 1) * buttonsGrid.CellWidth / 2 };
    }

    private void HideButtons()
    {
        if (allButtons is null)
        {
            return;
        }

        allButtons.Transform.LocalPosition = allButtons.Transform.LocalPosition with { Y = ButtonsHiddenY };
        allButtons.SetActive(false);
    }

    private void RevealRewards() => Master.WaitAndDo(RewardDelay, ShowRewards, this, true);

    private void ShowRewards()
    {
        Master.Audio?.PlaySound("snd_getReward", -1);
        Master.Effect?.CreateEffect(StarEffect, Transform.LocalPosition, 2);
        LabelText.Set(starRewardLabel, LabelText.Number(starRewardValue));
        LabelText.Set(gemRewardLabel, LabelText.Number(gemRewardValue));
        Master.WaitAndDo(RewardDelay, RunFollowUps, this, true);
    }

    /// <summary>
    /// New units, then new skills, are announced only on a level's first win; the rating request may
    /// follow either way. Each step opens its dialog with the next step as its close action, or runs
    /// the next step at once.
    /// </summary>
    private void RunFollowUps()
    {
        if (isPlayedThisLevel)
        {
            CheckRating();
            return;
        }

        if (Master.UnitData is { } units)
        {
            units.CheckUnitUnlock(CheckSkills);
            return;
        }

        CheckSkills();
    }

    private void CheckSkills()
    {
        if (Master.SkillData is { } skills)
        {
            skills.CheckSkillUnlock(CheckRating);
            return;
        }

        CheckRating();
    }

    private void CheckRating()
    {
        if (Master.instance is not null)
        {
            Master.instance!.CheckShowRatingDialog(ShowAllButtons);
            return;
        }

        ShowAllButtons();
    }

    private void EnableButtons()
    {
        isCanClick = true;
        if (Master.Stats?.Star >= TutorialController.StarsForUpgradeGuide && !TutorialController.IsTutorialDone(TutorialsIndex.UpgradeStatsOfUnit))
        {
            // The guide's arrow is put on the menu button itself: the row is centred on the buttons a result offers.
            var menuButton = Master.GetChildByName(buttonsGrid?.GameObject, "MenuButton");
            Master.Tutorial?.CheckAndStartTutorial(TutorialsIndex.ReturnToMenu, menuButton?.Transform.Position ?? Vector3.Zero, false, -1);
        }
    }

    /// <summary>Takes a click that leaves the dialog: one only, and none before the buttons are in.</summary>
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

    /// <summary>Takes a share click once the buttons are in; a share leaves the dialog open, so it may be taken again.</summary>
    private bool TakeShareClick()
    {
        if (!isCanClick)
        {
            return false;
        }

        Master.PlaySoundButtonClick();
        return true;
    }

    private static int SharedLevel => Master.LevelData?.currentLevel ?? 0;

    /// <remarks>The host answers after the frame is drawn, when the dialog may have gone with its scene.</remarks>
    private void ShowPictureSaved(PictureSaveResult result)
    {
        if (result.IsSaved)
        {
            Application.LogInfo($"Saved a picture of the result to {result.Path}.");
        }
        else
        {
            Application.LogWarning($"Could not save a picture of the result to {result.Path}: {result.Error}");
        }

        if (shareNotice is { IsAlive: true })
        {
            shareNotice.Show(ResultShare.PictureNotice(result));
        }
    }

    private void SetTextures(string result)
    {
        PictureTexture.Set(backgroundDialog, TextureFolder + result + "Background");
        PictureTexture.Set(completeStatusTexture, TextureFolder + result);
    }

    private void SetRewardLabels(string text)
    {
        LabelText.Set(starRewardLabel, text);
        LabelText.Set(gemRewardLabel, text);
    }

    private T? Widget<T>(string childName)
        where T : Component => Master.GetChildByName(GameObject, childName)?.GetComponent<T>();
}
