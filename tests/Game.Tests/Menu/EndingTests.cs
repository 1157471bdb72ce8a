/*
 * Plays the ending over the battle scene and checks its timing, its taps and its hold on the
 * pointer. Started freezes the game, starts the ending and runs one frame; from there the tests
 * move time by seconds and read the controller's state. The waits are chosen to land just before
 * or just after a moment of the ending, so a change to its delays or fades means new numbers here.
 */
using LastLine.Game.Core;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.UI;
using LastLine.Platform.UI;

namespace LastLine.Game.Tests.Menu;

public sealed class EndingTests
{
    private static EndingController Ending => SceneSearch.FindObject("Ending")!.GetComponent<EndingController>()!;

    private static GameTestHost Started()
    {
        var host = new GameTestHost().Start(SceneNames.Play);
        // Frozen on purpose: the first test then sees that the ending itself sets the time scale
        // back to 1.
        host.Engine.Time.TimeScale = 0;
        EndingController.StartEnding();
        host.Step();
        return host;
    }

    [Fact]
    public void TheCoverFadesInFiveSecondsAndTheFirstPictureFadesInFromFiveAndSixTenthsForTwoSeconds()
    {
        var host = Started();
        var first = Ending.listSequences[0];
        Assert.Equal(1, host.Engine.Time.TimeScale);
        Assert.True(host.Audio.IsAudible(EndingController.EndingMusic));

        host.RunSeconds(5.55f);
        Assert.Equal(1, Ending.blackPanel!.Alpha, 3);
        Assert.False(first.GameObject.ActiveSelf);

        // 6.6 s in, one second into the two-second fade that began at 5.6 s, hence an alpha near a
        // half.
        host.RunSeconds(1.05f);
        Assert.True(first.GameObject.ActiveSelf);
        Assert.InRange(first.Alpha, 0.4f, 0.6f);
        Assert.False(Ending.isCanClickNext);

        host.RunSeconds(1.05f);
        Assert.Equal(1, first.Alpha, 3);
        Assert.True(Ending.isCanClickNext);
    }

    [Fact]
    public void TapsDuringAFadeAreIgnoredAndTheTapAfterTheLastPictureLoadsTheTitleWithoutDoors()
    {
        var host = Started();
        var pictures = Ending.listSequences.Count;
        Assert.Equal(4, pictures);
        // Just 0.1 s into the first picture's fade, so the tap below must change nothing.
        host.RunSeconds(5.7f);

        Ending.NextButton_OnClick();
        Assert.Equal(0, Ending.currentSequenceIndex);

        for (var shown = 1; shown <= pictures; shown++)
        {
            // 0.6 s until the next picture starts to fade in, 2 s of fade.
            host.RunSeconds(2.65f);
            // The first tap moves on and starts the next wait; the second falls into it and must
            // not skip a picture.
            Ending.NextButton_OnClick();
            Ending.NextButton_OnClick();
            Assert.Equal(shown, Ending.currentSequenceIndex);
        }

        host.RunSeconds(0.55f);
        Assert.Equal(SceneNames.Play, host.ActiveScene);
        // 0.65 s after the last tap, past the 0.6 s wait that was still running at 0.55 s.
        host.RunSeconds(0.1f);
        Assert.Equal(SceneNames.FirstMenu, host.ActiveScene);
        Assert.False(UIController.IsTransitionRunning);
    }

    [Fact]
    public void TheCoverTakesThePointerSoNothingOfTheBattleBeneathCanBeTouched()
    {
        var host = Started();
        host.RunSeconds(1);

        // One second in, the cover is still fading in, yet it must already be the widget found
        // under the pointer.
        var cover = Ending.blackPanel!.GameObject.GetComponentInChildren<UITexture>()!;
        Assert.Same(cover, UIInput.For(host.Engine).WidgetAt(new System.Numerics.Vector2(200, 200)));
    }
}
