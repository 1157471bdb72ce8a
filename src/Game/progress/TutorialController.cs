using System.Numerics;
using LastLine.Game.Core;
using LastLine.Platform.Core;

namespace LastLine.Game.Progress;

/// <summary>
/// The one-time guides of the menu and the battle. A guide can only run when its overlay template
/// "Tutorials/Tutorial Root" exists; until then every start request is refused, so the callers in
/// battle and menu play on exactly as they do once a guide is finished.
/// </summary>
public class TutorialController : Component
{
    public const string DoneKeyPrefix = "isTutorialDone_";

    public const string TutorialRootTemplate = "Tutorials/Tutorial Root";

    public int currentTutorialIndex = -1;

    public bool isDoingTutorial;

    protected override void Awake()
    {
        if (Master.IsEmpty(Master.Tutorial))
        {
            Master.Tutorial = this;
        }
    }

    public static bool IsTutorialDone(int tutorialIndex) => Application.Prefs.GetInt(DoneKeyPrefix + tutorialIndex) != 0;

    /// <summary>Starts the guide if none runs and it is not done; returns whether it started.</summary>
    public bool CheckAndStartTutorial(int tutorialIndex) =>
        !isDoingTutorial && !IsTutorialDone(tutorialIndex) && Master.LoadTemplate(TutorialRootTemplate) is not null && StartTutorial(tutorialIndex);

    public bool CheckAndStartTutorial(int tutorialIndex, Vector3 arrowPosition, bool isAutoFinish, float timeAutoFinish) =>
        CheckAndStartTutorial(tutorialIndex);

    /// <summary>Moves the running guide to a step, only if <paramref name="tutorialIndex"/> is the one running.</summary>
    public bool CheckAndContinueNextStepTutorial(int tutorialIndex, int stepIndex) => isDoingTutorial && currentTutorialIndex == tutorialIndex;

    /// <summary>Finishes the guide if it is the one running; −1 means whichever runs.</summary>
    public bool CheckAndFinishTutorial(int tutorialIndex)
    {
        if (!isDoingTutorial || (tutorialIndex != -1 && tutorialIndex != currentTutorialIndex))
        {
            return false;
        }

        Application.Prefs.SetInt(DoneKeyPrefix + currentTutorialIndex, 1);
        Application.Prefs.Save();
        isDoingTutorial = false;
        currentTutorialIndex = -1;
        return true;
    }

    private bool StartTutorial(int tutorialIndex)
    {
        isDoingTutorial = true;
        currentTutorialIndex = tutorialIndex;
        return true;
    }
}
