/*
 * Starts the play or endless scene on a test host and checks which stage picture the battle's
 * background loads. The picture follows LevelData.currentLevel when a BackgroundController starts,
 * except in the endless scene, which has its own fixed ground.
 */
using LastLine.Game.Battle.Field;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.UI;
using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.Tests.UI;

public sealed class BackgroundTests
{
    [Fact]
    public void TheBattleShowsItsPlaceBehindTheLanesThroughItsOwnCamera()
    {
        var host = new GameTestHost().Start(SceneNames.Play);

        var background = Master.Background!;
        Assert.Equal("Textures/Background/bg_stage_1", background.backgroundTexture!.Texture!.Path);
        // The lower depth draws the background camera first, so the gameplay camera paints over
        // it.
        Assert.True(background.myCamera!.Depth < Master.Gameplay!.myCamera!.Depth);
        Assert.True(background.myCamera.Draws(host.Find(BackgroundController.BGName)));
    }

    /// <summary>
    /// The rows stand on both sides of each change: stage 2 begins at level 16 and stage 3 at 30.
    /// </summary>
    [Theory]
    [InlineData(15, 1)]
    [InlineData(16, 2)]
    [InlineData(29, 2)]
    [InlineData(30, 3)]
    [InlineData(40, 3)]
    public void ThePlaceFollowsTheLevelPlayed(int level, int stage)
    {
        var host = new GameTestHost().Start(SceneNames.Play);
        Master.LevelData!.currentLevel = level;

        // A controller starting now sees the level as a battle of that level would.
        new GameObject("Later Background").AddComponent<BackgroundController>();
        host.Step();

        var picture = host.Find(BackgroundController.BGName).GetComponent<UITexture>()!;
        Assert.Equal("Textures/Background/bg_stage_" + stage, picture.Texture!.Path);
    }

    [Fact]
    public void TheEndlessBattleIsFoughtOnTheLastLevelsGroundWhicheverLevelWasChosenLast()
    {
        var host = new GameTestHost().Start(SceneNames.Endless);

        // Level 1 alone would give stage 1, so the picture checked next cannot have come from the
        // chosen level.
        Assert.Equal(1, Master.LevelData!.currentLevel);
        Assert.Equal("Textures/Background/bg_stage_3", host.Find(BackgroundController.BGName).GetComponent<UITexture>()!.Texture!.Path);
    }
}
