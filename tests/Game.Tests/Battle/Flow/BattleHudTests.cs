/*
 * Checks the HUD over a running battle: counters, zombie progress bar, title, pause, new zombie
 * button and the flash of the dead unit label. The tests change the state the HUD reads on
 * Gameplay and Level, or act through the host as a player would with presses, keys and window
 * focus, then run time and look at the widgets. Most time checks sample shortly before and after
 * the expected moment. BattleFixture's quiet level keeps zombies away, so nothing else moves the
 * counters.
 */
using LastLine.Game.Core;
using LastLine.Game.UI;
using LastLine.Game.UI.Dialogs;
using LastLine.Game.UI.Hud;
using LastLine.Platform.Core;
using LastLine.Platform.Tweening;
using static LastLine.Game.Tests.Battle.Flow.BattleFixture;

namespace LastLine.Game.Tests.Battle.Flow;

public sealed class BattleHudTests
{
    /// <summary>
    /// Looked up on each use, so it follows the controller of the scene now loaded.
    /// </summary>
    private static UIControllerGameplay Hud => Master.UIGameplay!;

    [Fact]
    public void TheHudShowsTheGoldTheDeadUnitsAgainstTheAllowedNumberAndTheLevel()
    {
        var fx = new BattleFixture(QuietLevel());

        Assert.Equal("150", Hud.totalGoldLabel!.Text);
        Assert.Equal("0/3", Hud.unitsDeadLabel!.Text);
        Assert.Equal("Level 1", Hud.levelIndexLabel!.Text);

        Gameplay.gold = 37;
        Gameplay.unitsDead = 1;
        fx.Host.Step();

        Assert.Equal("37", Hud.totalGoldLabel.Text);
        Assert.Equal("1/3", Hud.unitsDeadLabel.Text);
    }

    /// <summary>The HUD is brought up to date on every frame: a frame where no counter moved may not format one.</summary>
    [Fact]
    public void AnUnchangedHudFormatsNothingAndPutsBackTextRewrittenElsewhere()
    {
        var fx = new BattleFixture(QuietLevel());
        Gameplay.gold = 37;
        // The first call after the change has to format "37" and may allocate, so it is made
        // before measuring.
        Hud.SetUI();

        // Counts this thread's allocations only, so work on other threads cannot disturb the zero
        // expected below.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            Hud.SetUI();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The labels are overwritten while the counters stay the same: the HUD must compare with
        // the text shown, not only with the last number, or "stale" would remain.
        Hud.totalGoldLabel!.Text = "stale";
        Hud.unitsDeadLabel!.Text = "stale";
        fx.Host.Step();
        Assert.Equal(("37", "0/3"), (Hud.totalGoldLabel.Text, Hud.unitsDeadLabel.Text));
    }

    [Fact]
    public void TheZombieBarCatchesUpAtHalfItsLengthPerSecondAndTheHeadRidesIt()
    {
        var fx = new BattleFixture(QuietLevel());
        Level.totalSequences = 10;
        Level.totalSequenceIndex = 4;

        fx.Host.RunSeconds(0.4f);
        // The target is 4 / 10 = 0.4; at half a length per second, 0.4 seconds bring the bar to
        // 0.2.
        Assert.Equal(0.2f, Hud.zombieProgressSlider!.Value, 1);

        fx.Host.RunSeconds(2);
        Assert.Equal(0.4f, Hud.zombieProgressSlider.Value, 4);
        // The head runs from 165 at an empty bar to -165 at a full one; at 0.4 it stands at 33.
        Assert.Equal((0.4f * -330) + 165, Hud.zombieIconProgress!.Transform.LocalPosition.X, 2);

        // The target falls to 0.2, but the bar must not run backwards.
        Level.totalSequenceIndex = 2;
        fx.Host.RunSeconds(1);
        Assert.Equal(0.4f, Hud.zombieProgressSlider.Value, 4);
    }

    [Fact]
    public void APauseDuringTheTitleFreezesItAndResumingPlaysItToTheBattleStart()
    {
        var fx = new BattleFixture(QuietLevel());
        fx.Host.RunSeconds(0.5f);
        var title = fx.Host.Find("LevelTitle");
        var x = title.Transform.Position.X;
        Assert.Equal("Level 1", title.GetComponentInChildren<LastLine.Platform.UI.UILabel>()!.Text);

        fx.Host.RunRealSeconds(5);
        // Exact equality: the title may not have moved at all.
        Assert.Equal(x, title.Transform.Position.X);
        Assert.False(Master.isGameStart);

        // Only the 1.3 seconds left of the title are run, so the five seconds above must not have
        // counted towards it.
        fx.Host.RunSeconds(TitleTime - 0.5f);
        Assert.True(Master.isGameStart);
        Assert.False(title.IsAlive);
    }

    [Fact]
    public void ThePauseButtonFreezesTheBattle()
    {
        var fx = new BattleFixture(QuietLevel());
        var button = fx.Host.Find("PauseButton").Transform.Position;

        // The button acts on a full click, so the press is followed by a release.
        fx.Host.Press(button);
        fx.Host.Release();

        Assert.Equal(0, Time.TimeScale);
    }

    public enum PauseWay
    {
        BackKey,
        FocusLoss,
    }

    /// <summary>
    /// Both ways must end in the same state, one pause dialog and a time scale of 0, and the back
    /// key must undo it whichever way was taken.
    /// </summary>
    [Theory]
    [InlineData(PauseWay.BackKey)]
    [InlineData(PauseWay.FocusLoss)]
    public void TheBackKeyAndLeavingTheWindowPauseAsThePauseButtonDoesAndTheBackKeyResumes(PauseWay way)
    {
        var fx = new BattleFixture(QuietLevel());
        fx.Host.RunSeconds(TitleTime);
        Assert.True(Master.isGameStart);

        if (way == PauseWay.BackKey)
        {
            fx.Host.PressBack();
        }
        else
        {
            fx.Host.LoseFocus();
        }

        fx.Host.Step();
        // Getting the focus back must not resume the battle by itself; the second that follows
        // gives it the chance to show.
        fx.Host.GainFocus();
        fx.Host.RunSeconds(1);
        Assert.Equal(0, Time.TimeScale);
        // Single also fails if the dialog was opened twice.
        Assert.Equal(ListDialogs.PauseGame, Assert.Single(Dialog.listDialogShowing).Name);

        fx.Host.PressBack();
        fx.Host.RunSeconds(1);
        Assert.Empty(Dialog.listDialogShowing);
        Assert.Equal(1, Time.TimeScale);
    }

    [Fact]
    public void ABattleLoadedBehindTheDoorsPlaysItsTitleOnlyOnceTheyHaveOpened()
    {
        var fx = new BattleFixture(QuietLevel());
        fx.Host.RunSeconds(TitleTime);

        Master.UI!.Transition(() => Engine.Current.Scenes.ReloadScene(), null, 0.6f, 0.2f);
        fx.Host.RunSeconds(0.7f);
        Assert.False(Master.isGameStart);
        // Host.Find throws when the object does not exist, so this shows that the title has not
        // even been created yet.
        Assert.Throws<InvalidOperationException>(() => fx.Host.Find("LevelTitle"));

        // Allows 0.9 seconds for the doors to finish and then the full length of the title.
        fx.Host.RunSeconds(0.9f + TitleTime);
        Assert.True(Master.isGameStart);
    }

    /// <summary>
    /// The first two rows sample a tenth of a second either side of the ten seconds; in the third a
    /// tap hides the button at once.
    /// </summary>
    [Theory]
    [InlineData(false, 9.9f, true)]
    [InlineData(false, 10.1f, false)]
    [InlineData(true, 0.1f, false)]
    public void TheNewZombieButtonShowsForTenSecondsUnlessPressed(bool press, float after, bool shown)
    {
        var fx = new BattleFixture(QuietLevel());
        fx.Host.RunSeconds(TitleTime);

        Hud.SetNewEnemy("03");
        if (press)
        {
            fx.Host.Tap(Hud.newEnemy!);
        }

        fx.Host.RunSeconds(after);

        // The ID is kept after the button has gone.
        Assert.Equal("03", Hud.newEnemyID);
        Assert.Equal(shown, Hud.newEnemy!.ActiveSelf);
    }

    [Fact]
    public void TheDeadUnitCounterFlashesForASecondAfterEachDeath()
    {
        var fx = new BattleFixture(QuietLevel());
        var label = Hud.unitsDeadLabel!;
        var colour = label.GetComponent<TweenColor>()!;
        Assert.False(colour.Enabled);

        Hud.HightlightUnitDeadLabel();
        fx.Host.RunSeconds(0.5f);
        // A second death in the middle of the first flash.
        Hud.HightlightUnitDeadLabel();
        fx.Host.RunSeconds(0.2f);
        Assert.True(colour.Enabled);
        Assert.True(label.GetComponent<TweenScale>()!.Enabled);

        // Now 1.1 seconds after the first call but only 0.6 after the second: a call during a
        // flash does not prolong it.
        fx.Host.RunSeconds(0.4f);
        Assert.False(colour.Enabled);
        // The tweens may stop at any point of their swing, so colour and scale have to be put
        // back, or the label would stay tinted or enlarged.
        Assert.Equal(Color.White, label.Color);
        Assert.Equal(System.Numerics.Vector3.One, label.Transform.LocalScale);
    }
}
