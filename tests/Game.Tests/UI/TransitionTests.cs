/*
 * Checks the sliding doors that hide a scene change. A transition closes for Time seconds, runs
 * the caller's first action behind the closed doors, waits Delay seconds, opens for Time seconds,
 * then runs the completion step and destroys itself. The tests step the host to moments between
 * these phases, so their run times depend on both constants: 0.6 + 0.2 + 0.6 gives 1.4 seconds in
 * all.
 */
using LastLine.Game.Core;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.UI;
using LastLine.Platform.UI;

namespace LastLine.Game.Tests.UI;

public sealed class TransitionTests
{
    private const float Time = 0.6f;
    private const float Delay = 0.2f;

    [Fact]
    public void TheDoorsCloseLoadTheNextSceneBehindThemAndOpenAgainWhileTheGameIsFrozen()
    {
        var host = new GameTestHost().Start(SceneNames.Play);
        // With game time stopped, the doors can move just by unscaled time.
        host.Engine.Time.TimeScale = 0;
        var completed = 0;

        Master.UI!.Transition(() => host.Engine.Scenes.LoadScene(SceneNames.Menu), () => completed++, Time, Delay);
        var transition = Doors(host);
        var left = transition.leftDoor!.Transform;
        var right = transition.rightDoor!.Transform;
        var openX = left.Position.X;
        Assert.True(openX < 0);

        host.RunSeconds(Time / 2);
        Assert.InRange(left.Position.X, openX, 0);
        Assert.Equal(SceneNames.Play, host.ActiveScene);

        // Reaches 0.65 s: the doors have met at 0.6, and the extra 0.05 leaves a few frames for
        // the load.
        host.RunSeconds(Time / 2 + 0.05f);
        Assert.Equal(SceneNames.Menu, host.ActiveScene);
        // The same object must survive the scene load, or nothing would be left to open the doors.
        Assert.Same(transition, Doors(host));
        Assert.Equal(0, left.Position.X, 3);
        Assert.Equal(0, right.Position.X, 3);
        Assert.True(transition.loadingLabel!.ActiveSelf);

        // Reaches 1.15 s, inside the opening that runs from 0.8 to 1.4, so the label is gone but
        // the completion is still due.
        host.RunSeconds(Delay + Time / 2);
        Assert.False(transition.loadingLabel.ActiveSelf);
        Assert.Equal(0, completed);

        host.RunSeconds(Time / 2 + 0.05f);
        Assert.Equal(1, completed);
        Assert.False(transition.GameObject.IsAlive);
        Assert.Equal(2, host.Audio.Voices.Count(v => v.Clip.Name == Transition.Sound));
    }

    [Fact]
    public void StepsLeftByTheSceneLoadedBehindTheDoorsTakeThePlaceOfTheCallersOnce()
    {
        var host = new GameTestHost().Start(SceneNames.Play);
        var calls = new List<string>();

        Master.UI!.Transition(() => host.Engine.Scenes.LoadScene(SceneNames.Menu), () => calls.Add("caller's end"), Time, Delay);
        host.RunSeconds(Time + 0.05f);
        var transition = Doors(host);
        // Set after the load and before the doors have opened, the span in which a new scene can
        // put its own step in place of the caller's.
        transition.tempOnComplete = () => calls.Add("scene's end");
        host.RunSeconds(Delay + Time + 0.05f);

        Assert.Equal(["scene's end"], calls);
        // Cleared after use, so the step cannot run a second time.
        Assert.Null(transition.tempOnComplete);
    }

    /// <summary>Through the gap of the closing doors the title's logo shows: the doors' own must cover it exactly, not show a second one beside it.</summary>
    [Fact]
    public void TheDoorsLogoCoversTheTitlesOwn()
    {
        var host = new GameTestHost().Start(SceneNames.FirstMenu);
        var title = Master.GetChildByName(host.Find(UIController.UIRootName), "Logo")!.GetComponent<UITexture>()!;

        Master.UI!.Transition(null, null, Time, Delay);
        host.RunSeconds(Time / 2);
        var doors = Doors(host).logo!.GetComponent<UITexture>()!;

        Assert.Equal(title.Texture, doors.Texture);
        Assert.Equal(title.Transform.Position, doors.Transform.Position);
        // Compares size times world scale, because the two logos hang under different parents and
        // equal sizes alone would not mean an equal picture.
        Assert.Equal(title.Size * title.Transform.LossyScale.X, doors.Size * doors.Transform.LossyScale.X);
        // Halfway through the closing, the logo is still fading in, neither invisible nor solid.
        Assert.InRange(doors.Color.A, 0.1f, 0.9f);
    }

    private static Transition Doors(GameTestHost host) => host.Find("Transition").GetComponent<Transition>()!;
}
