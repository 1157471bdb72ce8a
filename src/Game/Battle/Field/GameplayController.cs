using LastLine.Game.Battle.Skills;
using LastLine.Game.Battle.Units;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.Services;
using LastLine.Game.UI;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;
using LastLine.Platform.Resources;
using LastLine.Platform.UI;

namespace LastLine.Game.Battle.Field;

/// <summary>
/// Runs one battle: builds the unit bar, charges one energy point per attempt (every start of the
/// battle scene, replays and next levels included), plays the level title, then lets the spawner
/// release the waves. Gold ticks and the end test run in scaled time, so pause freezes them and
/// double speed halves them; gold only accrues while the battle runs. Every way out of the battle
/// puts the time scale back to 1 before the next scene loads. The end is counted in the player's
/// statistics with the battle time it took.
/// </summary>
public class GameplayController : Component
{
    public const string GameplayRootName = "Gameplay Root";
    public const string UnitSelectGridName = "UnitSelectGrid";
    public const string UnitSelectTemplate = "Characters/Units/UnitSelect";
    public const string SkillSelectGridName = "SkillSelectGrid";
    public const string SkillSelectTemplate = SkillSelect.TemplatePath;

    /// <summary>The level whose battle the first unit's guide is played in.</summary>
    public const int GuidedLevel = 1;

    /// <summary>The argument that tells the energy dialog to reload the battle once energy is bought.</summary>
    public const string ReplaySceneArgument = "ReplayScene";

    /// <summary>Delay between the end of a battle and its result dialog, in scaled seconds.</summary>
    public const float EndActionDelay = 2f;


    /// <summary>Marker names in screen-side order: left, top, right, bottom.</summary>
    public static readonly IReadOnlyList<string> OutOfScreenNames = ["OutOfScreenLeft", "OutOfScreenTop", "OutOfScreenRight", "OutOfScreenBottom"];

    public GameObject? gameplayRoot;

    public Camera? myCamera;

    public GameObject? unitsRoot;

    public GameObject? enemiesRoot;

    public GameObject? skillsRoot;

    public GameObject?[] outOfScreenPos = new GameObject?[4];

    /// <summary>Gold available to the player in this battle.</summary>
    public int gold;

    /// <summary>Zombies that got through on the left; one ends the level.</summary>
    public int zombiesEscaped;

    /// <summary>The lane the first zombie got through, from 1; 0 while none has. The defeat names it.</summary>
    public int breakThroughLane;

    /// <summary>Units destroyed in this battle.</summary>
    public int unitsDead;

    /// <summary>Zombies killed in this battle; the endless battle's score counts them.</summary>
    public int zombiesKilled;

    /// <summary>A jamming zombie is active: the unit bar refuses placement.</summary>
    public bool isBlockUnitSelectByEnemy;

    /// <summary>Seconds of scaled time between gold ticks.</summary>
    public float timePerGold = 1.2f;

    public Texture? speedButtonDisable;

    public Texture? speedButtonEnable;

    public UITexture? speedButtonMain;

    public bool isSpeedDouble;

    /// <summary>The unit bar's cards, by slot.</summary>
    public readonly List<UnitSelect> unitCards = [];

    /// <summary>The skill bar's buttons, in table order.</summary>
    public readonly List<SkillSelect> skillButtons = [];

    /// <summary>Seconds of battle time (scaled: pauses stop it, double speed doubles it) while the battle runs.</summary>
    public double battleSeconds;

    protected override void Awake()
    {
        var registry = Registry.Of(Engine);
        registry.Slot<GameplayController>().Claim(this);
        registry.Cameras.Name(CameraRole.Battle, static () => Master.Gameplay?.myCamera);

        gameplayRoot = SceneSearch.FindObject(GameplayRootName);
        myCamera = SceneSearch.CameraBelow(gameplayRoot);
        unitsRoot = Master.GetChildByName(gameplayRoot, "Units");
        enemiesRoot = Master.GetChildByName(gameplayRoot, "Enemies");
        skillsRoot = Master.GetChildByName(gameplayRoot, "Skills");
        GetOutOfScreenPos();
        var units = Master.UnitData;
        var skills = Master.SkillData;
        units?.LoadUnitData();
        skills?.LoadSkillData();
        units?.LoadUnitAvaiable();
        skills?.LoadSkillsAvaiable();
    }

    protected override void Start()
    {
        Time.TimeScale = 1;
        isSpeedDouble = false;
        ShowSpeedButton();
        AdController.HideBanner();
        SetUnitSelect();
        SetSkillSelect();
        gold = Master.Level?.currentLevelData?.InitialGold ?? gold;
        ChargeAttempt();
        Master.isLevelComplete = false;
        Master.isGameStart = false;
        GetOutOfScreenPos();
        StartAfterDoorsOpen();
        InvokeRepeating(nameof(GoldController), timePerGold, timePerGold);
        InvokeRepeating(nameof(CheckLevelComplete), 1, 1);
        AnalyticsEvents.StartLevel(CurrentLevel);
    }

    protected override void Update()
    {
        if (Master.isGameStart)
        {
            battleSeconds += Time.DeltaTime;
        }
    }

    protected override void OnDestroy()
    {
        CancelInvoke();
        StopAllTasks();
    }

    /// <summary>One card per unit of the table, locked or not, in table order.</summary>
    public void SetUnitSelect()
    {
        unitCards.Clear();
        FillBar(UnitSelectGridName, UnitSelectTemplate, "unit", Master.UnitData?.listUnitData, unit => unit.UnlockAtLevel, (card, unit, locked) =>
        {
            var select = card.GetComponent<UnitSelect>()
                ?? throw new InvalidOperationException($"The template \"{Master.TemplateRoot}{UnitSelectTemplate}\" has no unit card.");
            select.unitData = unit;
            select.isLock = locked;
            select.SetInfo();
            unitCards.Add(select);
        });
    }

    /// <summary>One button per skill of the table, locked or not, in table order.</summary>
    public void SetSkillSelect()
    {
        skillButtons.Clear();
        FillBar(SkillSelectGridName, SkillSelectTemplate, "skill", Master.SkillData?.listSkillsData, skill => skill.UnlockAtLevel, (button, skill, locked) =>
        {
            var select = button.GetComponent<SkillSelect>()
                ?? throw new InvalidOperationException($"The template \"{Master.TemplateRoot}{SkillSelectTemplate}\" has no skill button.");
            select.skillData = skill;
            select.isLock = locked;
            select.SetInfo();
            skillButtons.Add(select);
        });
    }

    /// <summary>The title plays once the player can see the field: a scene loaded behind the doors waits for them to open.</summary>
    private void StartAfterDoorsOpen()
    {
        if (UIController.RunningTransition is { } doors)
        {
            doors.tempOnComplete = FirstLoadLevel;
            return;
        }

        FirstLoadLevel();
    }

    /// <summary>Plays the level title; the battle starts when it ends, unless the building tutorial holds it.</summary>
    public void FirstLoadLevel()
    {
        if (Master.UIGameplay is null)
        {
            StartBattle();
            return;
        }

        Master.UIGameplay!.ShowLevelTitle(StartBattle);
    }

    /// <summary>The gold tick: one gold, only while the battle runs.</summary>
    public void GoldController()
    {
        if (Master.isGameStart)
        {
            gold++;
        }
    }

    /// <summary>The end test: every second, and right after a death or an escape.</summary>
    public void CheckLevelComplete()
    {
        if (!Master.isGameStart || Master.isLevelComplete || !HasEnded())
        {
            return;
        }

        Master.isLevelComplete = true;
        Master.isGameStart = false;
        RecordEnd();
        Master.WaitAndDo(EndActionDelay, EndAction, this, false);
        AnalyticsEvents.CompleteLevel(CurrentLevel);
    }

    /// <summary>A zombie got through on the left in <paramref name="lane"/>: counted, and the first one's lane kept for the result.</summary>
    public void ZombieEscaped(int lane)
    {
        zombiesEscaped++;
        if (breakThroughLane == 0)
        {
            breakThroughLane = lane;
        }
    }

    public void GoToMenu() => TransitionTo(() => Engine.Current.Scenes.LoadScene(SceneNames.Menu));

    /// <summary>Past the last level there is none to load, so the last one is played again rather than failing.</summary>
    public void GoToNextLevel() => TransitionTo(() =>
    {
        var levels = Master.LevelData!;
        levels.currentLevel = Math.Min(levels.currentLevel + 1, levels.totalLevel);
        Engine.Current.Scenes.LoadScene(SceneNames.Play);
    });

    /// <summary>Replays the loaded battle, or asks for energy when there is none left.</summary>
    public void ReplayGame()
    {
        if (Master.Stats?.Energy > 0)
        {
            TransitionTo(Engine.Current.Scenes.ReloadScene);
            return;
        }

        Master.UI?.ShowDialog(ListDialogs.FillEnergyDialog, 0.5f, [ReplaySceneArgument]);
    }

    /// <summary>Back to normal speed when the pause dialog closes; double speed is not restored.</summary>
    public void ResumeGame() => Time.TimeScale = 1;

    public void OnSpeedButtonClicked()
    {
        Master.PlaySoundButtonClick();
        isSpeedDouble = !isSpeedDouble;
        ShowSpeedButton();
        Time.TimeScale = isSpeedDouble ? 2 : 1;
    }

    /// <summary>
    /// The key of a unit card or a skill (see <see cref="KeyShortcuts"/>) picks it up, as a press on it
    /// would, putting back whatever was in hand; the key of what is in hand only puts it back. A card
    /// or skill that may not be used now is not picked up, and what is in hand stays.
    /// </summary>
    public void PickUpByKey(GameKey key)
    {
        if (KeyShortcuts.UnitSlotOf(key) is { } slot && slot < unitCards.Count)
        {
            var card = unitCards[slot];
            SwapInHand(card.isSelected, card.MayBePickedUp, () => card.PickUp());
        }
        else if (KeyShortcuts.Skills.TryGetValue(key, out var skillID) && skillButtons.Find(b => b.skillData.SkillID == skillID) is { } button)
        {
            SwapInHand(button.isSelected, button.MayBePickedUp, () => button.PickUp());
        }
    }

    /// <summary>Puts back, at no cost, the card or skill in hand (dragged or picked up); false when there was none.</summary>
    public bool DropCarried()
    {
        var dropped = false;
        foreach (var card in unitCards)
        {
            dropped |= card.isSelected;
            card.Drop();
        }

        foreach (var button in skillButtons)
        {
            dropped |= button.isSelected;
            button.Drop();
        }

        return dropped;
    }

    private void SwapInHand(bool isInHand, bool mayBePickedUp, Func<bool> pickUp)
    {
        if (!isInHand && !mayBePickedUp)
        {
            return;
        }

        DropCarried();
        if (!isInHand)
        {
            pickUp();
        }
    }

    public void GetOutOfScreenPos()
    {
        for (var i = 0; i < OutOfScreenNames.Count; i++)
        {
            outOfScreenPos[i] = Master.GetChildByName(gameplayRoot, OutOfScreenNames[i]);
        }
    }

    private static int CurrentLevel => Master.LevelData?.currentLevel ?? 0;

    private static bool IsEverythingCleared()
    {
        var level = Master.Level;
        return level is not null
            && level.totalSequenceIndex >= level.totalSequences
            && !Master.Lane!.isExistCharacterByTagInAllLane(Tags.Enemy);
    }

    private bool HasEnded()
    {
        var allowedDead = Master.Level?.currentLevelData?.NumberOfUnitsAllowedDead ?? int.MaxValue;
        return zombiesEscaped >= 1 || unitsDead >= allowedDead || IsEverythingCleared();
    }

    private void StartBattle()
    {
        // The first unit's guide begins on the menu's map, but each scene has its own guide overlay, so
        // the first level's battle takes the guide up itself while it is not done (reached by any way).
        // Its pointers are laid out on that level's lanes, so no other level takes it up.
        var tutorial = Master.Endless is null ? Master.Tutorial : null;
        if (Master.LevelData?.currentLevel == GuidedLevel)
        {
            tutorial?.CheckAndStartTutorial(TutorialsIndex.BuildUnitInGameplay);
        }

        if (tutorial?.CheckAndContinueNextStepTutorial(TutorialsIndex.BuildUnitInGameplay, TutorialController.BuildUnitPressCardStep) == true)
        {
            return;
        }

        Master.isLevelComplete = false;
        Master.isGameStart = true;
        Master.Level?.StartInitEnenmy();
    }

    /// <summary>
    /// The ending follows a victory on the last level, which is recorded as won first: winning it opens
    /// the endless battle. The endless battle has its own result; every other end opens the level's.
    /// </summary>
    private void EndAction()
    {
        var levels = Master.LevelData;
        if (Master.Endless is not null)
        {
            Master.UI?.ShowDialog(ListDialogs.EndlessResultDialog, 0.6f);
            return;
        }

        if (IsEverythingCleared() && levels is not null && levels.totalLevel <= levels.currentLevel)
        {
            RecordLastLevelWon(levels);
            EndingController.StartEnding();
            return;
        }

        Master.UI?.ShowDialog(ListDialogs.LevelCompleteDialog, 0.6f);
    }

    private void RecordLastLevelWon(LevelDataController levels)
    {
        var allowed = Master.Level?.currentLevelData?.NumberOfUnitsAllowedDead ?? 1;
        levels.SetLastLevel(levels.currentLevel);
        levels.SetStarAtLevel(levels.currentLevel, BattleVerdict.StarsFor(unitsDead, allowed));
    }

    /// <summary>
    /// Fills a bar with one button per record, in table order; a record unlocking after the next
    /// level to be played is shown locked. Unlocking therefore shows from the next battle on.
    /// </summary>
    private void FillBar<TRecord>(string gridName, string templatePath, string what, IReadOnlyList<TRecord>? records, Func<TRecord, int> unlockAtLevel, Action<GameObject, TRecord, bool> setUp)
    {
        var grid = Master.GetChildByName(gameplayRoot, gridName);
        var template = Master.LoadTemplate(templatePath);
        if (grid is null || template is null || records is null)
        {
            Application.LogWarning($"The battle has no {what} bar: its grid, its button template or the {what} table is missing.");
            return;
        }

        var lastLevel = Master.LevelData?.lastLevel ?? 0;
        foreach (var record in records)
        {
            setUp(template.InstantiateAdopting(grid), record, unlockAtLevel(record) > lastLevel + 1);
        }

        grid.GetComponent<UIGrid>()?.Reposition();
    }

    /// <summary>
    /// Counts the battle in the player's statistics the moment it ends, judged as the result dialog
    /// judges it; the last level's win, which the ending follows instead of that dialog, counts too.
    /// </summary>
    private void RecordEnd()
    {
        if (Master.Level?.currentLevelData is { } level)
        {
            var won = BattleVerdict.IsWon(unitsDead, zombiesEscaped, level.NumberOfUnitsAllowedDead);
            PlayerStatistics.RecordBattleEnd(CurrentLevel, won, battleSeconds);
        }
    }

    private void ChargeAttempt()
    {
        if (Master.Stats is null)
        {
            return;
        }

        Master.Stats!.Energy--;
        Master.Stats!.TimesPlay++;
    }

    private void ShowSpeedButton()
    {
        if (speedButtonMain is not null)
        {
            speedButtonMain.Texture = isSpeedDouble ? speedButtonEnable : speedButtonDisable;
        }
    }

    /// <summary>Leaves the battle behind the doors; the time scale is back to 1 before the scene loads.</summary>
    private static void TransitionTo(Action load) => Master.UI?.Transition(() =>
    {
        Time.TimeScale = 1;
        load();
    }, null, 0.6f, 0.2f);
}
