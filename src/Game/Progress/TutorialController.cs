using System.Numerics;
using LastLine.Game.Core;
using LastLine.Platform.Core;
using LastLine.Platform.Tweening;

namespace LastLine.Game.Progress;

/// <summary>
/// The one-time guides of the menu and the battle. Each guide is a prepared part of the overlay
/// "Tutorials/Tutorial Root" made of steps that this controller only shows and hides: the battle and
/// menu code decide when a guide starts, moves on and finishes. At most one guide runs at a time; a
/// finished guide is marked done for good in the plain store, and a guide its scene ends before it
/// finishes is not done, so it starts again when next asked for. Each scene has its own controller,
/// and the overlay dies with the scene.
/// </summary>
public class TutorialController : Component
{
    public const string DoneKeyPrefix = "isTutorialDone_";

    public const string TutorialRootTemplate = "Tutorials/Tutorial Root";

    public const string TutorialRootName = "Tutorial Root";

    public const string TutorialsName = "Tutorials";

    public const string TutorialNamePrefix = "Tutorial_";

    /// <summary>The pointer of a step that the code may place.</summary>
    public const string ArrowsName = "Arrows";

    /// <summary>Where the pointer of the first unit's drag step slides to.</summary>
    public const string ToUnitBuildPosName = "ToUnitBuildPos";

    /// <summary>Steps of the first unit's guide that the battle asks for: press the card, drag it, let go over a tile.</summary>
    public const int BuildUnitPressCardStep = 2;
    public const int BuildUnitDragStep = 3;
    public const int BuildUnitReleaseStep = 4;

    public const float ArrowSlideTime = 0.8f;

    /// <summary>Stars in the wallet from which the first permanent upgrade is affordable, and the way to it is pointed out.</summary>
    public const int StarsForUpgradeGuide = 150;

    public Template? pf_tutorialRoot;

    public GameObject? tutorialRoot;

    public List<GameObject> listTutorialsGO = [];

    public GameObject? currentTutorialGO;

    public int currentTutorialIndex = -1;

    public List<GameObject> steps = [];

    public GameObject? currentStepGO;

    public int currentStepIndex;

    public bool isDoingTutorial;

    /// <summary>Where the sliding pointer started, while it slides: a press during the slide starts it again from there.</summary>
    private Vector3? slideStart;

    public static bool IsTutorialDone(int tutorialIndex) => Application.Prefs.GetInt(DoneKey(tutorialIndex)) != 0;

    /// <summary>The store key of a guide's "done" mark, made once per guide: the battle's guides ask several times a second.</summary>
    public static string DoneKey(int tutorialIndex) =>
        tutorialIndex >= 0 && tutorialIndex < doneKeys.Length ? doneKeys[tutorialIndex] : DoneKeyPrefix + tutorialIndex;

    private static readonly string[] doneKeys = [.. Enumerable.Range(0, 16).Select(index => DoneKeyPrefix + index)];

    /// <summary>Starts the guide if none runs and it is not done; returns whether it started.</summary>
    public bool CheckAndStartTutorial(int tutorialIndex)
    {
        if (isDoingTutorial || IsTutorialDone(tutorialIndex) || pf_tutorialRoot is null)
        {
            return false;
        }

        StartTutorial(tutorialIndex);
        return true;
    }

    /// <summary>
    /// Starts the guide as <see cref="CheckAndStartTutorial(int)"/> does, puts the first step's pointer
    /// at <paramref name="arrowPosition"/> (unless it is zero: the step's own place then stands) and,
    /// with <paramref name="isAutoFinish"/>, finishes it after <paramref name="timeAutoFinish"/> seconds of game time.
    /// </summary>
    public bool CheckAndStartTutorial(int tutorialIndex, Vector3 arrowPosition, bool isAutoFinish, float timeAutoFinish)
    {
        if (!CheckAndStartTutorial(tutorialIndex))
        {
            return false;
        }

        if (arrowPosition != Vector3.Zero && Master.GetChildByName(currentStepGO, ArrowsName) is { } arrow)
        {
            arrow.Transform.Position = arrowPosition;
        }

        if (isAutoFinish)
        {
            Master.WaitAndDo(timeAutoFinish, () => CheckAndFinishTutorial(tutorialIndex), this, false);
        }

        return true;
    }

    /// <summary>Shows the guide at its first step, without checks.</summary>
    public void StartTutorial(int tutorialIndex)
    {
        currentTutorialIndex = tutorialIndex;
        isDoingTutorial = true;
        if (!tutorialRoot.Exists())
        {
            tutorialRoot = pf_tutorialRoot!.Instantiate();
            tutorialRoot.Name = TutorialRootName;
            tutorialRoot.Transform.Position = Vector3.Zero;
        }

        listTutorialsGO = [.. Master.GetChildByName(tutorialRoot, TutorialsName)?.Children ?? []];
        foreach (var tutorial in listTutorialsGO)
        {
            tutorial.SetActive(false);
        }

        currentTutorialGO = Master.GetChildByName(tutorialRoot, TutorialNamePrefix + tutorialIndex);
        currentTutorialGO?.SetActive(true);
        steps = [.. currentTutorialGO?.Children ?? []];
        currentStepIndex = 0;
        SetActiveStep(0);
    }

    /// <summary>Moves the running guide to a step, only if <paramref name="tutorialIndex"/> is the one running; −1 is the next step.</summary>
    public bool CheckAndContinueNextStepTutorial(int tutorialIndex, int stepIndex)
    {
        if (!isDoingTutorial || currentTutorialIndex != tutorialIndex)
        {
            return false;
        }

        GoToNextStep(stepIndex);
        return true;
    }

    /// <summary>Moves the running guide to a step; −1 is the one after the step shown.</summary>
    public void GoToNextStep(int stepIndex) => GoToStep(stepIndex == -1 ? currentStepIndex + 1 : stepIndex);

    /// <summary>Moves the running guide to a step; −1 is the one before the step shown.</summary>
    public void GoToPreviousStep(int stepIndex) => GoToStep(stepIndex == -1 ? currentStepIndex - 1 : stepIndex);

    /// <summary>Shows one step of the running guide and hides the others.</summary>
    public void SetActiveStep(int stepIndex)
    {
        if (stepIndex < 0 || stepIndex >= steps.Count)
        {
            Application.LogWarning($"Tutorial {currentTutorialIndex} has no step {stepIndex}; it has {steps.Count}.");
            return;
        }

        currentStepGO = steps[stepIndex];
        foreach (var step in steps)
        {
            step.SetActive(false);
        }

        currentStepGO.SetActive(true);
        if (currentTutorialIndex == TutorialsIndex.BuildUnitInGameplay && currentStepIndex == BuildUnitDragStep)
        {
            MoveArrowTutBuildUnitStep3();
        }
    }

    /// <summary>
    /// Puts the pointer of step <paramref name="stepIndex"/> of the running guide, and the spot that a
    /// drag shown in that step goes to, at the world <paramref name="position"/>: for a step whose target
    /// the battle picks, before or while it shows. Nothing happens when no guide runs.
    /// </summary>
    public void PointStepAt(int stepIndex, Vector3 position)
    {
        if (!isDoingTutorial || stepIndex < 0 || stepIndex >= steps.Count)
        {
            return;
        }

        foreach (var name in (string[])[ArrowsName, ToUnitBuildPosName])
        {
            if (Master.GetChildByName(steps[stepIndex], name) is { } placed)
            {
                placed.Transform.Position = position;
            }
        }
    }

    /// <summary>Finishes the guide if it is the one running (−1: whichever runs), marks it done for good and takes the overlay away.</summary>
    public bool CheckAndFinishTutorial(int tutorialIndex)
    {
        var index = tutorialIndex == -1 ? currentTutorialIndex : tutorialIndex;
        if (!isDoingTutorial || index != currentTutorialIndex)
        {
            return false;
        }

        Application.Prefs.SetInt(DoneKey(index), 1);
        Application.Prefs.Save();
        tutorialRoot?.Destroy();
        isDoingTutorial = false;
        tutorialRoot = null;
        currentTutorialGO = null;
        currentStepGO = null;
        listTutorialsGO = [];
        steps = [];
        currentStepIndex = 0;
        currentTutorialIndex = -1;
        slideStart = null;
        return true;
    }

    /// <summary>Slides the first unit's drag pointer from the card to the build position once, then puts it back on the card.</summary>
    public void MoveArrowTutBuildUnitStep3()
    {
        var arrow = Master.GetChildByName(currentStepGO, ArrowsName);
        var target = Master.GetChildByName(currentStepGO, ToUnitBuildPosName);
        if (arrow is null || target is null)
        {
            return;
        }

        if (slideStart is { } interrupted)
        {
            Tween.Kill(arrow);
            arrow.Transform.Position = interrupted;
        }

        var start = arrow.Transform.Position;
        slideStart = start;
        Tween.MoveTo(arrow, target.Transform.Position, ArrowSlideTime).SetOnComplete(() =>
        {
            arrow.Transform.Position = start;
            slideStart = null;
        });
    }

    protected override void Awake()
    {
        Registry.Of(Engine).Slot<TutorialController>().Claim(this);

        pf_tutorialRoot = Master.LoadTemplate(TutorialRootTemplate);
    }

    private void GoToStep(int stepIndex)
    {
        currentStepIndex = stepIndex;
        SetActiveStep(stepIndex);
    }
}
