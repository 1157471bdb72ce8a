using System.Numerics;
using LastLine.Game.Battle.Field;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.Core;
using LastLine.Platform.Tweening;
using LastLine.Platform.UI;

namespace LastLine.Game.UI.Hud;

/// <summary>
/// The battle scene's UI controller: the HUD over the battlefield. It always takes its slot and
/// clears the menu's. Every frame it shows the gold, the dead units against the allowed number, the
/// level and the share of the level's sequences released, the zombie head riding the bar. It plays
/// the level title that opens each battle, in scaled time, so a pause freezes the title too. In the
/// endless battle it shows the wave fought and the zombies killed in place of the level and the
/// zombie progress, and a short banner as each wave starts.
/// </summary>
public class UIControllerGameplay : UIController
{
    public const string LevelTitleTemplate = "UI/LevelTitle";
    public const string LevelPrefix = "Level ";
    public const string WavePrefix = "Wave ";
    public const string EndlessTitle = "Endless";

    /// <summary>Scaled seconds the wave banner stays whole between popping in and shrinking away.</summary>
    public const float WaveBannerTime = 1.2f;

    /// <summary>The banner's height over the screen's centre, in layout units: above the middle lanes' fighting.</summary>
    private const float WaveBannerY = 60f;

    /// <summary>The zombie head's local x on an empty bar; a full bar puts it at the negation.</summary>
    public const float ZombieIconTravel = 165f;

    /// <summary>The bar catches up with the released share at most this much per second.</summary>
    public const float ZombieProgressSpeed = 0.5f;

    /// <summary>Seconds the new-zombie button stays up unless pressed.</summary>
    public const float NewEnemyShowTime = 10f;

    /// <summary>Seconds the dead-unit counter flashes after a death.</summary>
    public const float HighlightTime = 1f;

    private const float ScreenHalfWidth = 640f;
    private const float ScreenHalfHeight = 360f;

    /// <summary>The battle's gold; also where collected coins fly to.</summary>
    public UILabel? totalGoldLabel;

    public UISlider? zombieProgressSlider;

    public GameObject? zombieIconProgress;

    public UILabel? unitsDeadLabel;

    public UILabel? levelIndexLabel;

    /// <summary>The endless battle's kill counter; none in a level.</summary>
    public UILabel? killsLabel;

    public GameObject? newEnemy;

    public string newEnemyID = "";

    public readonly Dictionary<Positions, GameObject?> positionsOnScreen = [];

    private readonly NumberLabel goldText = new(static (gold, _) => LabelText.Number(gold));
    private readonly NumberLabel deadText = new(LabelText.OutOf);
    private readonly NumberLabel levelText = new(static (level, _) => LevelText(level));
    private readonly NumberLabel waveText = new(static (wave, _) => WavePrefix + LabelText.Number(wave));
    private readonly NumberLabel killsText = new(static (kills, _) => LabelText.Number(kills));

    protected override void Register()
    {
        base.Register();
        var registry = Registry.Of(Engine);
        registry.Slot<UIControllerGameplay>().Take(this);
        registry.Slot<UIControllerMenu>().Clear();
        registry.Cameras.Name(CameraRole.Hud, static () => Master.UIGameplay?.myCamera);
    }

    protected override void OnAwake()
    {
        totalGoldLabel = Find<UILabel>("TotalGoldValue");
        zombieProgressSlider = Find<UISlider>("ZombieProgressSlider");
        zombieIconProgress = Master.GetChildByName(uiRoot, "ZombieIcon");
        unitsDeadLabel = Find<UILabel>("UnitsDeadValue");
        levelIndexLabel = Find<UILabel>("LevelIndexLabel");
        killsLabel = Find<UILabel>("KillsValue");
        newEnemy = Master.GetChildByName(uiRoot, "NewEnemy");
        newEnemy?.SetActive(false);
        SetFlashing(false);
        foreach (var side in Enum.GetValues<Positions>())
        {
            positionsOnScreen[side] = Master.GetChildByName(uiRoot, "Pos_" + side);
        }
    }

    protected override void OnStart() =>
        Master.Audio?.PlayBackgroundMusic("bg_gameplay_" + Engine.Random.Range(1, 3), -1, true);

    protected override void OnUpdate()
    {
        SetUI();
        AnswerShortcuts();
    }

    /// <summary>Brings the counters, the level number and the zombie progress up to date.</summary>
    public void SetUI()
    {
        var gameplay = Master.Gameplay;
        if (gameplay is null)
        {
            return;
        }

        goldText.Show(totalGoldLabel, gameplay!.gold);
        deadText.Show(unitsDeadLabel, gameplay.unitsDead, Master.Level?.currentLevelData?.NumberOfUnitsAllowedDead ?? 0);
        if (Master.Endless is { } endless)
        {
            waveText.Show(levelIndexLabel, Math.Max(1, endless.currentWave));
            killsText.Show(killsLabel, gameplay.zombiesKilled);
            return;
        }

        levelText.Show(levelIndexLabel, LevelNumber);
        SetZombieProgress();
    }

    /// <summary>Pops "Wave N" in over the field, holds it, and shrinks it away, in scaled time.</summary>
    public void ShowWaveBanner(int wave)
    {
        if (Master.LoadTemplate(LevelTitleTemplate) is not { } template || uiRoot is null)
        {
            return;
        }

        PlaySound("snd_showLevelTitle", 0.7f);
        var banner = template.InstantiateAdopting(uiRoot);
        banner.Name = "WaveBanner";
        LabelText.Set(banner.GetComponentInChildren<UILabel>(includeInactive: true), WavePrefix + LabelText.Number(wave));
        banner.Transform.LocalPosition = new Vector3(0, WaveBannerY, 0);
        banner.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1);
        Tween.ScaleTo(banner, Vector3.One, 0.2f).SetOnComplete(() => Master.WaitAndDo(WaveBannerTime, () =>
            Tween.ScaleTo(banner, new Vector3(0.1f, 0.1f, 1), 0.2f).SetOnComplete(() => banner.Destroy()), this, false));
    }

    /// <summary>Plays the level title, then runs <paramref name="onComplete"/>; the sequence lasts 1.77 s of scaled time.</summary>
    public void ShowLevelTitle(Action? onComplete)
    {
        var template = Master.LoadTemplate(LevelTitleTemplate);
        if (template is null || uiRoot is null)
        {
            onComplete?.Invoke();
            return;
        }

        PlaySound("snd_showLevelTitle", 0.7f);
        var title = template.InstantiateAdopting(uiRoot);
        LabelText.Set(title.GetComponentInChildren<UILabel>(includeInactive: true), Master.Endless is null ? LevelText(LevelNumber) : EndlessTitle);

        title.Transform.Position = MarkerPosition(Positions.Right);
        var centreX = MarkerPosition(Positions.Center).X;
        Tween.MoveX(title, centreX - 0.2f, 0.27f).SetOnComplete(() =>
        {
            PlaySound("snd_ready", -1);
            Tween.MoveX(title, centreX, 0.15f).SetOnComplete(() => Master.WaitAndDo(0.8f, () =>
            {
                PlaySound("snd_go", -1);
                Master.WaitAndDo(0.1f, () => Tween.MoveX(title, centreX + 0.2f, 0.15f).SetOnComplete(() =>
                {
                    PlaySound("snd_showLevelTitle", 0.7f);
                    Tween.MoveX(title, MarkerPosition(Positions.Left).X - 0.5f, 0.3f).SetOnComplete(() =>
                    {
                        onComplete?.Invoke();
                        title.Destroy();
                    });
                }), this, false);
            }, this, false));
        });
    }

    /// <summary>Freezes the battle and opens the pause dialog.</summary>
    public void PauseButton_OnClick()
    {
        Master.PlaySoundButtonClick();
        Pause();
    }

    /// <summary>The back key puts back the card or skill in hand; without one it pauses a battle in play.</summary>
    protected override void OnBackKeyWithoutDialog()
    {
        if (Master.Gameplay?.DropCarried() != true && CanPause)
        {
            Pause();
        }
    }

    /// <summary>
    /// The keyboard's shortcuts for the HUD's buttons and the two bars (see <see cref="KeyShortcuts"/>),
    /// and the right button, which puts back what is in hand. The pause key also resumes from the pause
    /// dialog; the others wait while a dialog is open, and a card or skill is not picked up while the
    /// button is held. Nothing answers behind the doors of a scene change.
    /// </summary>
    private void AnswerShortcuts()
    {
        var battle = Master.Gameplay;
        if (battle is null || IsTransitionRunning)
        {
            return;
        }

        if (Input.SecondaryPressed)
        {
            battle.DropCarried();
        }

        var key = Input.KeyPressed;
        if (key == KeyShortcuts.Pause)
        {
            TogglePause();
        }
        else if (key == GameKey.None || IsDialogOpen)
        {
            return;
        }
        else if (key == KeyShortcuts.DoubleSpeed)
        {
            battle.OnSpeedButtonClicked();
        }
        else if (!Input.PointerHeld)
        {
            battle.PickUpByKey(key);
        }
    }

    private void TogglePause()
    {
        if (CanPause)
        {
            PauseButton_OnClick();
        }
        else if (TopDialog is PauseGameDialog { isClosing: false } pause)
        {
            pause.ResumeButton_OnClick();
        }
    }

    /// <summary>A player who switches to another window comes back to the pause dialog, not to a battle that went on without them.</summary>
    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus && CanPause)
        {
            Pause();
        }
    }

    private static bool CanPause => !Master.isLevelComplete && !IsDialogOpen && !IsTransitionRunning;

    /// <summary>Nothing stays in hand over the pause dialog, where a click on its buttons would drop it.</summary>
    private void Pause()
    {
        Master.Gameplay?.DropCarried();
        Time.TimeScale = 0;
        ShowDialog(ListDialogs.PauseGame, 0.4f);
    }

    /// <summary>Shows the new-zombie button for a kind met for the first time.</summary>
    public void SetNewEnemy(string enemyID)
    {
        newEnemyID = enemyID;
        newEnemy?.SetActive(true);
        Master.WaitAndDo(NewEnemyShowTime, () => newEnemy?.SetActive(false), this, false);
        Master.Tutorial?.CheckAndStartTutorial(TutorialsIndex.ViewZombieInfo, Vector3.Zero, true, NewEnemyShowTime);
    }

    public void NewEnemyButton_OnClick()
    {
        Master.PlaySoundButtonClick();
        Master.UI?.ShowDialog(ListDialogs.EnemyInfoDialog, 0.4f, [newEnemyID, "Gameplay"]);
        newEnemy?.SetActive(false);
        Master.Tutorial?.CheckAndFinishTutorial(TutorialsIndex.ViewZombieInfo);
    }

    /// <summary>Flashes the dead-unit counter for a second, then puts it back to white at normal size.</summary>
    public void HightlightUnitDeadLabel()
    {
        SetFlashing(true);
        Master.WaitAndDo(HighlightTime, () =>
        {
            SetFlashing(false);
            if (unitsDeadLabel is not null)
            {
                unitsDeadLabel.Color = Color.White;
                unitsDeadLabel.Transform.LocalScale = Vector3.One;
            }
        }, this, false);
    }

    private static int LevelNumber => Master.LevelData?.currentLevel ?? 1;

    private static string LevelText(int level) => LevelPrefix + LabelText.Number(level);

    private static void PlaySound(string sound, float volume) => Master.Audio?.PlaySound(sound, volume);

    /// <summary>The bar never moves backwards and catches up at a steady pace, in scaled time.</summary>
    private void SetZombieProgress()
    {
        var level = Master.Level;
        if (zombieProgressSlider is null || level is null || level.totalSequences == 0)
        {
            return;
        }

        var target = (float)level.totalSequenceIndex / level.totalSequences;
        if (zombieProgressSlider.Value < target)
        {
            zombieProgressSlider.Value = MathF.Min(target, zombieProgressSlider.Value + (Time.DeltaTime * ZombieProgressSpeed));
        }

        if (zombieIconProgress is not null)
        {
            var at = zombieIconProgress.Transform.LocalPosition;
            zombieIconProgress.Transform.LocalPosition = at with { X = (zombieProgressSlider.Value * -2 * ZombieIconTravel) + ZombieIconTravel };
        }
    }

    private void SetFlashing(bool isOn)
    {
        if (unitsDeadLabel is null)
        {
            return;
        }

        foreach (var tween in new UITweener?[] { unitsDeadLabel.GetComponent<TweenColor>(), unitsDeadLabel.GetComponent<TweenScale>() })
        {
            if (tween is not null)
            {
                tween.Enabled = isOn;
            }
        }
    }

    /// <summary>The anchor's world position; without the anchor, the same point of the screen's edge or centre.</summary>
    private Vector3 MarkerPosition(Positions side)
    {
        if (positionsOnScreen.GetValueOrDefault(side) is { } marker && marker.Exists())
        {
            return marker.Transform.Position;
        }

        var (x, y) = side switch
        {
            Positions.Left => (-ScreenHalfWidth, 0f),
            Positions.Right => (ScreenHalfWidth, 0f),
            Positions.Top => (0f, ScreenHalfHeight),
            Positions.Bottom => (0f, -ScreenHalfHeight),
            _ => (0f, 0f),
        };
        return uiRoot?.Transform.TransformPoint(new Vector3(x, y, 0)) ?? Vector3.Zero;
    }

    private T? Find<T>(string name)
        where T : Component => Master.GetChildByName(uiRoot, name)?.GetComponent<T>();
}
