/*
 * Loads the real Play scene and checks what the battle controllers have built by the time it is
 * up. The expected numbers are taken from the level's own record in Master.LevelData, so the tests
 * follow the data when a level is retuned. Each test starts its own GameTestHost first, since the
 * Master controllers it reads belong to the loaded scene. Lanes, build positions, cameras and
 * pointer hits are then examined on the live objects.
 */
using LastLine.Game.Battle.Field;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.UI;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;

namespace LastLine.Game.Tests.Battle;

public sealed class BattlefieldTests
{
    [Fact]
    public void TheBattleOfLevelOneHasItsLanesItsFreePositionsShownAndItsStartingGold()
    {
        var host = new GameTestHost().Start(SceneNames.Play);

        // Levels are numbered from 1 here, not from 0.
        var level = Master.LevelData!.GetLevelDataByIndex(1);
        Assert.Equal(SceneNames.Play, host.ActiveScene);
        Assert.Same(level, Master.Level!.currentLevelData);
        Assert.Equal(level.NumberOfLanes, Master.Lane!.positionOfLane.Count);
        // One entry per build position across the lanes: three lanes of five positions would give
        // 15.
        Assert.Equal(level.NumberOfLanes * level.NumberOfPositionsCanBuildUnitInLane, Master.Lane!.listUnitAtPosition.Count);
        Assert.Equal(level.InitialGold, Master.Gameplay!.gold);
        Assert.Equal(level.ListWaves.Count, Master.Level!.totalWaves);
        // Sequences are totalled over the waves, so waves of 2 and 3 sequences give 5, while the
        // index below starts at 0.
        Assert.Equal(level.ListWaves.Sum(w => w.ListSequences.Count), Master.Level!.totalSequences);
        Assert.Equal(0, Master.Level!.totalSequenceIndex);
        Assert.All(Master.Lane!.listUnitAtPosition.Keys, position => Assert.True(position.ActiveSelf));
    }

    [Fact]
    public void TheBattlePlaysTheLevelChosenBeforeTheSceneLoads()
    {
        var host = new GameTestHost().Start(SceneNames.Play);
        var last = Master.LevelData!.totalLevel;

        Master.LevelData!.currentLevel = last;
        // The running battle already has its level, so the new choice only shows after a reload;
        // the two steps let the scene come up before it is read.
        host.Engine.Scenes.ReloadScene();
        host.Step(2);

        var level = Master.LevelData!.GetLevelDataByIndex(last);
        Assert.Same(level, Master.Level!.currentLevelData);
        Assert.Equal(level.NumberOfLanes, Master.Lane!.positionOfLane.Count);
    }

    [Fact]
    public void TheBattlefieldIsLaidOutInLayoutUnitsUnderScaledRootsSeenByTwoCameras()
    {
        var host = new GameTestHost().Start(SceneNames.Play);

        var gameplay = Master.Gameplay!;
        // At this scale 360 layout units make one world unit, about 0.002778 world units each,
        // compared to six decimals.
        Assert.Equal(1f / 360f, gameplay.gameplayRoot!.Transform.LocalScale.X, 6);
        Assert.Equal(1f / 360f, host.Find(LastLine.Game.UI.UIController.UIRootName).Transform.LocalScale.X, 6);
        Assert.NotNull(gameplay.myCamera);
        Assert.NotNull(Master.UIGameplay!.myCamera);
        // The battle camera has the lower depth, so the HUD camera draws over it.
        Assert.True(gameplay.myCamera!.Depth < Master.UIGameplay!.myCamera!.Depth);
        Assert.Null(gameplay.myCamera.BackgroundColor); // The background camera behind it fills the field.
        Assert.All(gameplay.outOfScreenPos, marker => Assert.NotNull(marker));
        // Half of a 1280-unit field is 640 / 360, about 1.78 world units: marker 0 must lie beyond
        // the left edge and marker 2 beyond the right.
        Assert.True(gameplay.outOfScreenPos[0]!.Transform.Position.X < -1280f / 2 / 360);
        Assert.True(gameplay.outOfScreenPos[2]!.Transform.Position.X > 1280f / 2 / 360);
        Assert.NotNull(gameplay.unitsRoot);
        Assert.NotNull(gameplay.enemiesRoot);
        Assert.NotNull(gameplay.skillsRoot);
    }

    [Fact]
    public void EveryLaneAndBuildPositionIsOnScreenAndDrawnByTheBattleCamera()
    {
        var host = new GameTestHost().Start(SceneNames.Play);
        // The positions are shown first, and a frame is run, so that they are examined as the
        // player sees them while building.
        Master.Lane!.ShowUnitPositionsAvailable();
        host.Step();

        var camera = Master.Gameplay!.myCamera!;
        // Lane objects are the dictionary's values, but build positions are the keys of theirs.
        var tiles = Master.Lane!.positionOfLane.Values.Concat(Master.Lane!.listUnitAtPosition.Keys).ToList();
        Assert.All(tiles, tile =>
        {
            Assert.True(camera.Draws(tile), $"{tile.Name} is on a layer the battle camera draws");
            var screen = camera.WorldToScreenPoint(tile.Transform.Position);
            // Only the tile's centre is tested here, in screen pixels, so a tile may still stick
            // out over an edge.
            Assert.InRange(screen.X, 0, Screen.Width);
            Assert.InRange(screen.Y, 0, Screen.Height);
            Assert.NotNull(tile.GetComponent<SpriteRenderer>()?.Sprite);
        });
    }

    [Fact]
    public void TheBattleControllersRegisterAndThePointerLandsOnAShownBuildPosition()
    {
        var host = new GameTestHost().Start(SceneNames.Play);
        Master.Lane!.ShowUnitPositionsAvailable();
        // Lanes are keyed from 1, while a lane's children count from 0.
        var position = Master.Lane!.positionOfLane[1].Children[0];
        host.Step();

        host.Press(position.Transform.Position);

        // The press must report this very object among those under the pointer, which also shows
        // that the touch controller is registered and running.
        Assert.Contains(position, Master.Touch!.listObjectsAtMousePosition);
        Assert.NotNull(Master.Tutorial);
        Assert.IsType<LaneController>(Master.Lane);
    }
}
