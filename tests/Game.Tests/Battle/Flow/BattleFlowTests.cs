/*
 * Plays whole battles to check the rules of their flow: the charge at the start, the gold income,
 * the end conditions, victory, speed and replay. BattleFixture loads a small level made for the
 * test, and the tests then run host time and read the results from the static Master, Gameplay and
 * Time. A battle only runs once its title has played, so tests that need it running first let
 * TitleTime pass. Some set counters such as zombiesEscaped directly and call CheckLevelComplete
 * themselves, to test the rule without waiting for the events.
 */
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.UI;
using LastLine.Platform.Core;
using static LastLine.Game.Tests.Battle.Flow.BattleFixture;

namespace LastLine.Game.Tests.Battle.Flow;

public sealed class BattleFlowTests
{
    [Fact]
    public void EachStartOfTheBattleChargesOneEnergyAndTheBattleRunsOnlyOnceTheTitleHasPlayed()
    {
        var fx = new BattleFixture(QuietLevel());
        // Read after the fixture has loaded its own battle, so only the reload below is measured.
        var energyBefore = Master.Stats!.Energy;
        var playsBefore = Master.Stats!.TimesPlay;

        fx.Host.Engine.Scenes.ReloadScene();
        fx.Host.Step(2);

        Assert.Equal(energyBefore - 1, Master.Stats!.Energy);
        Assert.Equal(playsBefore + 1, Master.Stats!.TimesPlay);
        Assert.Equal(150, Gameplay.gold);
        Assert.False(Master.isGameStart);

        // Longer than one gold tick of 1.2 seconds, so unchanged gold shows that no income accrues
        // during the title.
        fx.Host.RunSeconds(1.5f);
        Assert.Equal(150, Gameplay.gold);
        Assert.False(Master.isGameStart);

        fx.Host.RunSeconds(0.3f);
        Assert.True(Master.isGameStart);
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(2f, 100)]
    public void GoldTicksOncePerOnePointTwoSecondsOfScaledTime(float timeScale, int expectedGain)
    {
        var fx = new BattleFixture(QuietLevel());
        Time.TimeScale = timeScale;
        // RunSeconds counts unscaled time while the title runs on scaled time, so at double speed
        // 0.9 seconds are enough.
        fx.Host.RunSeconds(TitleTime / timeScale);
        var gold = Gameplay.gold;

        // At speed 1, 60 / 1.2 gives 50 ticks; at speed 2, 120 scaled seconds give 100.
        fx.Host.RunSeconds(60);

        Assert.Equal(gold + expectedGain, Gameplay.gold);
    }

    /// <summary>
    /// One escape ends the battle, two deaths of the three allowed do not but the third does, and
    /// so does killing all zombies once none are left to come. The last row is the control: nothing
    /// has happened, so it goes on.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, true)]
    [InlineData(0, 2, false, false)]
    [InlineData(0, 3, false, true)]
    [InlineData(0, 0, true, true)]
    [InlineData(0, 0, false, false)]
    public void TheBattleEndsOnAnEscapeOnTheAllowedDeathsOrOnAClearedLevel(int escaped, int dead, bool killAll, bool ends)
    {
        var fx = new BattleFixture(LevelOf(Wave((0, [1, 2]))));
        fx.Host.RunSeconds(TitleTime + 0.1f);
        Assert.Equal(2, ZombiesOnField().Count);

        Gameplay.zombiesEscaped = escaped;
        Gameplay.unitsDead = dead;
        if (killAll)
        {
            fx.KillAllZombies();
        }

        Gameplay.CheckLevelComplete();

        Assert.Equal(ends, Master.isLevelComplete);
        Assert.Equal(!ends, Master.isGameStart);
    }

    [Fact]
    public void TheEndTestRunsEverySecondAndAnEndedBattleStopsAccruingGold()
    {
        var fx = new BattleFixture(LevelOf(Wave((0, [1]))));
        fx.Host.RunSeconds(TitleTime + 0.1f);
        fx.KillAllZombies();

        // Just over one second, so the battle's own periodic test must have run; nothing here
        // calls CheckLevelComplete.
        fx.Host.RunSeconds(1.05f);
        Assert.True(Master.isLevelComplete);
        var gold = Gameplay.gold;

        // Five seconds would bring about four more gold if the income still ran.
        fx.Host.RunSeconds(5);
        Assert.Equal(gold, Gameplay.gold);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AVictoryOnTheLastLevelIsRecordedAndBringsTheEndingTwoSecondsAfterTheEnd(bool lastLevel, bool ending)
    {
        var fx = new BattleFixture(LevelOf(Wave((0, [1]))));
        // The fixture plays level 1, so a total of 1 makes it the last level and a total of 2 does
        // not.
        Master.LevelData!.totalLevel = lastLevel ? 1 : 2;
        fx.Host.RunSeconds(TitleTime + 0.1f);
        fx.KillAllZombies();
        Gameplay.CheckLevelComplete();

        // Samples at 1.9 and 2.1 seconds put the ending's arrival between them.
        fx.Host.RunSeconds(1.9f);
        Assert.Null(SceneSearch.FindObject("Ending"));
        fx.Host.RunSeconds(0.2f);

        Assert.Equal(ending, SceneSearch.FindObject("Ending")?.GetComponent<EndingController>() is not null);
        // Won with no unit lost, whether the ending or the result follows: the last level's win opens the endless battle.
        Assert.Equal((1, 3), (Master.LevelData!.lastLevel, Master.LevelData!.GetStarAtLevel(1)));
    }

    [Fact]
    public void ResumingAfterAPauseRunsAtNormalSpeedWhileTheButtonStillShowsDoubleSpeed()
    {
        // Built only for its effect on the static state; the host itself is not needed.
        _ = new BattleFixture(QuietLevel());
        var button = Gameplay.speedButtonMain!;

        Gameplay.OnSpeedButtonClicked();
        Assert.Equal(2, Time.TimeScale);
        Assert.Same(Gameplay.speedButtonEnable, button.Texture);

        Time.TimeScale = 0;
        Gameplay.ResumeGame();
        Assert.Equal(1, Time.TimeScale);
        Assert.Same(Gameplay.speedButtonEnable, button.Texture);

        // The click goes by the state the button shows, not by the time scale: it switches double
        // speed off, leaving the scale at 1, and only the next click doubles it.
        Gameplay.OnSpeedButtonClicked();
        Assert.Equal(1, Time.TimeScale);
        Assert.Same(Gameplay.speedButtonDisable, button.Texture);

        Gameplay.OnSpeedButtonClicked();
        Assert.Equal(2, Time.TimeScale);
    }

    [Fact]
    public void AReplayWithNoEnergyLeftDoesNotReloadTheBattle()
    {
        var fx = new BattleFixture(QuietLevel());
        Master.Stats!.Energy = 0;
        // The fixture has loaded scenes already, so the count is compared with this reading and
        // not with zero.
        var loads = fx.Host.Engine.Scenes.LoadCount;

        Gameplay.ReplayGame();
        // Time for a delayed reload to show itself, so that the unchanged count means something.
        fx.Host.RunSeconds(2);

        Assert.Equal(loads, fx.Host.Engine.Scenes.LoadCount);
    }
}
