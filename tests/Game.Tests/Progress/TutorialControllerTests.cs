/*
 * Drives one guide controller through starting, stepping and finishing guides, and reads the
 * result from its fields, the overlay's objects and the plain store. xUnit builds a new instance
 * of the class for each test, so each gets its own host and controller. Requests return whether
 * they were accepted, and -1 stands for the running guide or the neighbouring step. Time passes
 * only when a test runs the host, and the last test inspects the overlay template without the
 * controller.
 */
using System.Numerics;
using LastLine.Game.Core;
using LastLine.Game.Progress;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.UI;
using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.Tests.Progress;

/// <summary>
/// The guide controller's rules on the shipped overlay, in the title scene, where nothing else asks
/// for a guide: one guide at a time, done for good once finished, steps only for the running guide.
/// </summary>
public sealed class TutorialControllerTests
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the scene is already up when the
    /// controller's object is created.
    /// </summary>
    private readonly GameTestHost host = new GameTestHost().Start(SceneNames.FirstMenu);
    private readonly TutorialController guide;

    public TutorialControllerTests()
    {
        guide = new GameObject("Guide").AddComponent<TutorialController>();
        // Gives the new component a frame before any test calls it.
        host.Step();
    }

    [Fact]
    public void AGuideShowsItsFirstStepAloneAndRefusesEveryOtherStartWhileItRuns()
    {
        Assert.True(guide.CheckAndStartTutorial(TutorialsIndex.ViewZombieInfo));

        Assert.Equal(TutorialController.TutorialRootName, guide.tutorialRoot!.Name);
        Assert.Equal(["Tutorial_6"], guide.listTutorialsGO.Where(t => t.ActiveSelf).Select(t => t.Name));
        Assert.Equal([0], ShownSteps());
        // A second start is refused both for another guide and for the one already running, and a
        // refused finish must not mark the other guide done.
        Assert.False(guide.CheckAndStartTutorial(TutorialsIndex.ReloadUnit));
        Assert.False(guide.CheckAndStartTutorial(TutorialsIndex.ViewZombieInfo));
        Assert.False(guide.CheckAndFinishTutorial(TutorialsIndex.ReloadUnit));
        Assert.False(TutorialController.IsTutorialDone(TutorialsIndex.ReloadUnit));
        Assert.Equal(TutorialsIndex.ViewZombieInfo, guide.currentTutorialIndex);
    }

    /// <summary>
    /// A guide can be finished by its own index or by -1, which means whichever guide is running.
    /// </summary>
    [Theory]
    [InlineData(TutorialsIndex.UpgradeUnitInGameplay)]
    [InlineData(-1)]
    public void FinishingMarksTheGuideDoneForGoodAndTakesTheOverlayAway(int finishWith)
    {
        guide.CheckAndStartTutorial(TutorialsIndex.UpgradeUnitInGameplay);
        // Held in a local so that the old overlay can still be examined after the controller has
        // let go of it.
        var overlay = guide.tutorialRoot!;

        Assert.True(guide.CheckAndFinishTutorial(finishWith));
        // The overlay is looked at one frame later, so its removal need not be immediate.
        host.Step();

        Assert.False(overlay.IsAlive);
        Assert.Equal(1, host.Stores.Plain.GetInt("isTutorialDone_3"));
        // This is the idle state: no guide, index -1, step 0. In that state a finish with -1 has
        // nothing to act on and is refused.
        Assert.Equal((false, -1, 0), (guide.isDoingTutorial, guide.currentTutorialIndex, guide.currentStepIndex));
        Assert.Null(guide.currentStepGO);
        Assert.False(guide.CheckAndFinishTutorial(-1));
        Assert.False(guide.CheckAndStartTutorial(TutorialsIndex.UpgradeUnitInGameplay));
        Assert.True(guide.CheckAndStartTutorial(TutorialsIndex.ReloadUnit));
    }

    [Fact]
    public void StepRequestsReachOnlyTheRunningGuide()
    {
        // Refused because no guide is running yet, even though the index and step are valid for
        // the guide started next.
        Assert.False(guide.CheckAndContinueNextStepTutorial(TutorialsIndex.BuildUnitInGameplay, 1));
        guide.CheckAndStartTutorial(TutorialsIndex.BuildUnitInGameplay);

        Assert.False(guide.CheckAndContinueNextStepTutorial(TutorialsIndex.GetFreeReward, -1));
        Assert.Equal([0], ShownSteps());
        Assert.True(guide.CheckAndContinueNextStepTutorial(TutorialsIndex.BuildUnitInGameplay, -1));
        Assert.Equal([1], ShownSteps());
        // A number is the step to go to, not a distance, while -1 moves by one: 4 jumps from step
        // 1 to step 4, -1 goes back to 3, and 2 then jumps to 2.
        guide.GoToNextStep(4);
        guide.GoToPreviousStep(-1);
        Assert.Equal(3, guide.currentStepIndex);
        Assert.Equal([3], ShownSteps());
        guide.GoToPreviousStep(2);
        Assert.Equal([2], ShownSteps());
    }

    [Fact]
    public void TheDragStepSlidesItsPointerToTheBuildPositionAndBackAndAPressMidwayStartsItOverFromTheCard()
    {
        guide.CheckAndStartTutorial(TutorialsIndex.BuildUnitInGameplay);
        guide.GoToNextStep(2);
        // Moves from step 2 to step 3, the drag step, which must be current before its pointer is
        // looked up.
        guide.GoToNextStep(-1);
        var pointer = Master.GetChildByName(guide.currentStepGO, TutorialController.ArrowsName)!;
        var card = pointer.Transform.Position;
        var buildPosition = Master.GetChildByName(guide.currentStepGO, TutorialController.ToUnitBuildPosName)!.Transform.Position;

        // The bound of a fourteenth is slightly looser than the exact sixteenth, which leaves room
        // for time advancing in whole frames.
        host.RunSeconds(TutorialController.ArrowSlideTime - 0.05f);
        // The slide is even, so 0.05 s before its end a sixteenth of the way is left, however far the lanes lie below the bar.
        Assert.True(Vector3.Distance(pointer.Transform.Position, buildPosition) < Vector3.Distance(card, buildPosition) / 14);
        // Carries the clock 0.05 s past the end of the slide, by when the pointer has jumped back
        // to its start.
        host.RunSeconds(0.1f);
        AssertBackOnTheCard();

        // Leaves the step partway through a slide and returns at once. One slide time and 0.05 s
        // later the pointer must be on the card again, which fits a slide begun afresh on the
        // return.
        host.RunSeconds(0.4f);
        guide.GoToNextStep(-1);
        guide.GoToPreviousStep(-1);
        host.RunSeconds(TutorialController.ArrowSlideTime + 0.05f);
        AssertBackOnTheCard();

        // Put back through the overlay's scaled parents, the world position may differ in its last bits.
        void AssertBackOnTheCard() => Assert.True(Vector3.Distance(card, pointer.Transform.Position) < 1e-5f, $"The pointer is at {pointer.Transform.Position}, not on the card at {card}.");
    }

    [Fact]
    public void AnAutomaticFinishCountsGameTimeOnlyAndAZeroArrowPositionKeepsTheStepsOwnPlace()
    {
        // The last two arguments ask for an automatic finish after 10 seconds. A zero position
        // counts as none given, so the pointer stays where the overlay put it.
        Assert.True(guide.CheckAndStartTutorial(TutorialsIndex.ViewZombieInfo, Vector3.Zero, true, 10));
        var pointer = Master.GetChildByName(guide.currentStepGO, TutorialController.ArrowsName)!;
        Assert.NotEqual(Vector3.Zero, pointer.Transform.Position);

        // Twice the delay passes in real time alone and must not end the guide. The game time that
        // follows ends it between 9.9 and 10.1 seconds.
        host.RunRealSeconds(20);
        Assert.True(guide.isDoingTutorial);
        host.RunSeconds(9.9f);
        Assert.True(guide.isDoingTutorial);
        host.RunSeconds(0.2f);
        Assert.True(TutorialController.IsTutorialDone(TutorialsIndex.ViewZombieInfo));
    }

    [Fact]
    public void AnAutomaticFinishLeftOverFromAnEarlierGuideDoesNotEndTheNextOne()
    {
        // Asks for an automatic finish after 5 seconds, then finishes the guide by hand at once,
        // so that finish is still due when the next guide starts.
        guide.CheckAndStartTutorial(TutorialsIndex.UpgradeUnitInGameplay, new Vector3(0.5f, -0.2f, 0), true, 5);
        Assert.Equal(new Vector3(0.5f, -0.2f, 0), Master.GetChildByName(guide.currentStepGO, TutorialController.ArrowsName)!.Transform.Position);
        guide.CheckAndFinishTutorial(TutorialsIndex.UpgradeUnitInGameplay);
        guide.CheckAndStartTutorial(TutorialsIndex.ReloadUnit);

        // Outlasts the first guide's 5 seconds; if its finish ended whatever guide was running,
        // ReloadUnit would be gone by now.
        host.RunSeconds(5.5f);

        Assert.Equal(TutorialsIndex.ReloadUnit, guide.currentTutorialIndex);
    }

    [Fact]
    public void AUnitsGuideKeepsItsTextOnTheScreenBesideAUnitAtTheRightEdgeAndBesideItsHandElsewhere()
    {
        // Positions are in world units, so 600 layout units right of the centre are divided down
        // first.
        var nearEdge = new Vector3(600f / SceneRoots.LayoutUnitsPerWorldUnit, -0.5f, 0);
        guide.CheckAndStartTutorial(TutorialsIndex.ReloadUnit, nearEdge, false, -1);
        host.Step();

        var bubble = Master.GetChildByName(guide.currentStepGO, TutorialTemplates.BubbleName)!;
        var widget = bubble.GetComponent<UIWidget>()!;
        // The bubble's position is its centre, so half its width is added to reach the right edge.
        // With the origin mid-screen that edge must meet half the screen's width, compared to one
        // decimal place.
        var right = (bubble.Transform.Position.X * SceneRoots.LayoutUnitsPerWorldUnit) + (widget.Width / 2);
        Assert.Equal(Screen.Width / 2f, right, 1);

        // Moves the pointer without restarting the guide: the bubble must follow it on the next
        // frame and stand to its right, no longer held at the edge.
        Master.GetChildByName(guide.currentStepGO, TutorialController.ArrowsName)!.Transform.Position = Vector3.Zero;
        host.Step();
        Assert.True(bubble.Transform.Position.X * SceneRoots.LayoutUnitsPerWorldUnit > 100);
    }

    [Theory]
    [InlineData(TutorialsIndex.BuildUnitInGameplay, 5)]
    [InlineData(TutorialsIndex.ReloadUnit, 1)]
    [InlineData(TutorialsIndex.UnitAllowedDead, 1)]
    [InlineData(TutorialsIndex.UpgradeUnitInGameplay, 1)]
    [InlineData(TutorialsIndex.UpgradeStatsOfUnit, 2)]
    [InlineData(TutorialsIndex.GetFreeReward, 2)]
    [InlineData(TutorialsIndex.ViewZombieInfo, 1)]
    [InlineData(TutorialsIndex.ReturnToMenu, 1)]
    [InlineData(TutorialsIndex.CoverEveryLane, 1)]
    [InlineData(TutorialsIndex.LayMine, 2)]
    public void EachGuideHoldsTheStepsItsCallersAskForEachWithATextPointingAtWhatItShowsAndAtMostOnePointerAndNoneTakesThePointer(int index, int stepCount)
    {
        // Works on a bare copy of the template, so no step has been shown or hidden by a
        // controller.
        var overlay = Master.LoadTemplate(TutorialController.TutorialRootTemplate)!.Instantiate();
        var tutorials = Master.GetChildByName(overlay, TutorialController.TutorialsName)!.Children;
        // The controller's index is also the child's place in the overlay, so reordering the
        // children would show the wrong guide.
        Assert.Equal($"Tutorial_{index}", tutorials[index].Name);

        var steps = tutorials[index].Children;
        Assert.Equal(stepCount, steps.Count);
        foreach (var step in steps)
        {
            var text = Master.GetChildByName(step, TutorialTemplates.TextName)!.GetComponent<UILabel>()!;
            Assert.False(string.IsNullOrWhiteSpace(text.Text));
            var pictures = new List<UITexture>();
            // Hidden pictures count too, since a step may be inactive in the template.
            step.GetComponentsInChildren(pictures, includeInactive: true);
            Assert.True(pictures.Count(p => p.Texture?.Path is "Textures/UI/Tutorial/Hand" or "Textures/UI/Tutorial/Arrow") <= 1);
            // A step without a pointer has nothing for its bubble to be measured against, so only
            // its text and pictures are checked.
            if (Master.GetChildByName(step, TutorialController.ArrowsName) is not null)
            {
                // A drag's text speaks of the tile to let go over; every other text of what its pointer is on.
                var shown = Master.GetChildByName(step, TutorialController.ToUnitBuildPosName)?.Transform.Position ?? GuidePointer.PositionIn(step);
                GuidePointer.AssertBubblePointsAt(step, shown, step.Parent!.Name + "/" + step.Name);
            }
        }

        var widgets = new List<UIWidget>();
        overlay.GetComponentsInChildren(widgets, includeInactive: true);
        // A widget that blocked input or carried a button could take the very press the guide asks
        // for.
        Assert.All(widgets, w => Assert.False(w.BlocksInput || w.GetComponent<UIButton>() is not null));
        Assert.All(widgets.OfType<UITexture>(), w => Assert.NotNull(w.Texture));
    }

    /// <summary>
    /// Gives the indices of the active steps at the moment of the call, so it has to be called
    /// again after each change. A single entry shows that the other steps are hidden.
    /// </summary>
    private int[] ShownSteps() => [.. guide.steps.Select((step, i) => (step, i)).Where(s => s.step.ActiveSelf).Select(s => s.i)];
}
