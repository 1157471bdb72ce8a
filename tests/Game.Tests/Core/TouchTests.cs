/*
 * Checks what a press, hold, move and release bring to the objects under the pointer and to the
 * actions subscribed on the touch controller. The test framework builds a new instance for each
 * test, so a test gets its own host, started on the Play scene, and an empty message list. Target
 * places recorders that all write to that one list, which makes the order across several objects
 * visible. Tests clear the list between pointer calls, so an assertion covers just what arrived
 * since the last clear.
 */
using System.Numerics;
using LastLine.Game.Core;
using LastLine.Game.Tests.Hosting;
using LastLine.Platform.Ads;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;

namespace LastLine.Game.Tests.Core;

public sealed class TouchTests
{
    /// <summary>
    /// The two spots lie 1.7 apart in x, while a default target reaches 0.1 from its centre, so
    /// moving to elsewhere leaves the target. Keep them farther apart than half a target's size.
    /// </summary>
    private static readonly Vector3 coinSpot = new(0.5f, 0.2f, 0);
    private static readonly Vector3 elsewhere = new(-1.2f, -0.6f, 0);

    private readonly GameTestHost host = new GameTestHost().Start(SceneNames.Play);
    private readonly List<string> received = [];

    /// <summary>
    /// Looked up through Master at each use, so it needs the host to have started its scene first.
    /// </summary>
    private static TouchController Touch => Master.Touch!;

    [Fact]
    public void APressBringsTouchingThenTouchInAndAReleaseOverTheObjectTouchUpOnly()
    {
        Target("Coin", coinSpot);

        host.Press(coinSpot);
        // Touching comes before TouchIn within the same press; the list comparison fails if the
        // two swap.
        Assert.Equal(["Coin:OnTouching", "Coin:OnTouchIn"], received);

        received.Clear();
        host.Hold();
        Assert.Equal(["Coin:OnTouching"], received);

        received.Clear();
        host.Release();
        Assert.Equal(["Coin:OnTouchUp"], received);
        Assert.False(Touch.isTouching);
    }

    [Fact]
    public void LiftingAwayFromThePressedObjectSendsItNothingButTheReleaseActionsStillRun()
    {
        Target("Unit", coinSpot);
        var releases = 0;
        Touch.AddTouchEvent(TouchType.TouchUp, () => releases++);

        host.Press(coinSpot);
        host.MoveTo(elsewhere);
        // Drops the messages of the press and the move, so the empty list below speaks for the
        // release alone.
        received.Clear();
        host.Release();

        Assert.Empty(received);
        Assert.Equal(1, releases);
    }

    [Fact]
    public void APressTakenByAFullScreenAdTouchesNothingUnderItButStillEndsTheReleaseActions()
    {
        Target("Unit", coinSpot);
        var releases = 0;
        Touch.AddTouchEvent(TouchType.TouchUp, () => releases++);
        var ad = host.Ads.CreateInterstitial("unit");
        ad.LoadAd(new AdRequest.Builder().Build());
        // The ad finishes loading after the configured delay of host time; the extra 0.1 seconds
        // carries the clock past it, so that Show has a loaded ad.
        host.RunSeconds(host.Ads.Settings.LoadDelay + 0.1f);

        host.Press(coinSpot);
        // The ad opens between press and release: the hold and release then reach no object, yet
        // the release action still runs once.
        ad.Show();
        received.Clear();
        host.Hold();
        host.Release();

        Assert.Empty(received);
        Assert.Equal(1, releases);
    }

    [Fact]
    public void AnActiveBlockerUnderThePointerStopsMessagesExceptToObjectsThatCannotBeBlocked()
    {
        Target("Unit", coinSpot);
        Target("SkillButton", coinSpot, tag: TouchController.CanNotBeBlockTouchTag);
        // Shares the spot with the other two. Apart from its larger box, it differs from Unit only
        // in its name.
        var blocker = Target("Dialog_BlockTouch", coinSpot, size: 4);

        host.Press(coinSpot);
        Assert.Equal(["SkillButton:OnTouching", "SkillButton:OnTouchIn"], received);

        received.Clear();
        host.Release();
        blocker.SetActive(false);
        host.Press(coinSpot);
        // Contains rather than an exact list, because SkillButton is still under the pointer and
        // records its own messages.
        Assert.Contains("Unit:OnTouchIn", received);
    }

    [Fact]
    public void ObjectsUnderThePointerAreListedOnceHoweverManyCamerasSeeThem()
    {
        Target("Coin", coinSpot);
        host.MoveTo(coinSpot);

        var found = Touch.GetObjectsAtMousePosition();

        // The predicate leaves room for the scene's own objects in the result; the count against
        // Distinct then rules out repeats among those too.
        Assert.Single(found, o => o.Name == "Coin");
        Assert.Equal(found.Count, found.Distinct().Count());
    }

    [Fact]
    public void ActionsAreSubscribedOnceAndRemovingAnUnknownActionChangesNothing()
    {
        var calls = 0;
        var action = new Action(() => calls++);
        Touch.AddTouchEvent(TouchType.TouchIn, action);
        Touch.AddTouchEvent(TouchType.TouchIn, action);
        // This lambda is a different delegate from the subscribed one, so it matches nothing. The
        // next line passes the right action under the wrong touch type, which must not remove it
        // either.
        Touch.RemoveTouchEvent(TouchType.TouchIn, () => calls += 100);
        Touch.RemoveTouchEvent(TouchType.Touching, action);

        host.Press(coinSpot);

        Assert.Equal(1, calls);
        Assert.Single(Touch.TouchInEvents);
    }

    [Fact]
    public void ActionsThatChangeTheSubscriptionsWhileRunningAreSafeAndTakeEffectOnTheNextRun()
    {
        var log = new List<string>();
        Action? late = null;
        late = () => log.Add("late");
        // Assigned null first so that the lambda can capture the variable and later pass itself to
        // RemoveTouchEvent.
        Action selfRemoving = null!;
        selfRemoving = () =>
        {
            log.Add("self");
            Touch.RemoveTouchEvent(TouchType.Touching, selfRemoving);
            Touch.AddTouchEvent(TouchType.Touching, late);
        };
        Touch.AddTouchEvent(TouchType.Touching, selfRemoving);
        Touch.AddTouchEvent(TouchType.Touching, () => log.Add("second"));

        host.Press(coinSpot);
        // Removing itself must not make the run skip "second", and "late", added during the run,
        // must wait. The hold then runs "second" followed by "late", as additions go to the end.
        Assert.Equal(["self", "second"], log);

        log.Clear();
        host.Hold();
        Assert.Equal(["second", "late"], log);
    }

    [Fact]
    public void PointerPositionsAreUpdatedAfterTheDispatchSoHandlersSeeThePreviousFrame()
    {
        Vector3? seenDuringPress = null;
        // Captures the position while the actions run. It must still be elsewhere, set by the move
        // before; if positions were updated ahead of the dispatch, it would already be coinSpot.
        Touch.AddTouchEvent(TouchType.TouchIn, () => seenDuringPress = Touch.mousePositionGameplay);
        host.MoveTo(elsewhere);

        host.Press(coinSpot);

        AssertNear(elsewhere, seenDuringPress!.Value);
        AssertNear(coinSpot, Touch.mousePositionGameplay);
        AssertNear(coinSpot, Touch.mousePositionUI);
        Assert.True(Touch.isTouching);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // Compares to three decimals, which absorbs rounding in the coordinates, and leaves Z out.
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }

    private GameObject Target(string name, Vector3 world, string tag = "Untagged", float size = 0.2f)
    {
        var target = new GameObject(name) { Tag = tag };
        target.Transform.Position = world;
        target.AddComponent(new BoxCollider2D { Size = new Vector2(size, size) });
        // Hands over the list itself, not a copy, so clearing it in a test empties it for all
        // recorders at once.
        target.AddComponent(new TouchRecorder { Received = received });
        return target;
    }
}
