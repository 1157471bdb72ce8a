/*
 * Opens the play scene as the first scene and checks that the level loaded is the chosen one, or
 * else the one after the last level won, held to the last level there is.
 */
using LastLine.Game.Battle.Field;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Tests.Hosting;

namespace LastLine.Game.Tests.Battle.Flow;

public sealed class FirstBattleTests
{
    [Theory]
    [InlineData(0, null, 1)]
    [InlineData(3, null, 4)]
    [InlineData(99, null, -1)]
    [InlineData(3, 2, 2)]
    public void ABattleOpenedFirstPlaysTheChosenLevelOrElseTheFirstNotYetWon(int lastLevel, int? chosen, int expected)
    {
        var host = new GameTestHost();
        host.Stores.Protected.SetInt(LevelDataController.LastLevelKey, lastLevel);
        host.Engine.MakeCurrent();

        GameSetup.OpenFirstScene(host.Engine, chosen, SceneNames.Play);
        host.Step();

        var levels = Master.LevelData!;
        // An expected value of -1 means the last level, whatever their number, so the case of 99
        // needs no fixed count.
        var level = expected == -1 ? levels.totalLevel : expected;
        Assert.Equal(level, levels.currentLevel);
        Assert.Same(levels.GetLevelDataByIndex(level), Master.Level!.currentLevelData);
    }
}
