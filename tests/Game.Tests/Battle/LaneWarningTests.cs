/*
 * Runs battles that are undefended, or held by a single unit, and checks which lanes light their
 * warning and danger signs. Two tests build a small level with BattleFixture, move units or
 * zombies and read the signs from LaneWatch; the third steps the first level frame by frame to its
 * defeat and compares the signs with the dialog. After each change to the field the tests run a
 * little longer than one CheckInterval before reading, because a sign follows the field at the
 * next check.
 */
using LastLine.Game.Battle.Field;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.Tests.Battle.Flow;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.UI;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.Core;

namespace LastLine.Game.Tests.Battle;

/// <summary>A lane's warnings, and the defeat that says why, seen in battles where nobody plays.</summary>
public sealed class LaneWarningTests
{
    private static LaneWatch Watch => Master.Gameplay!.GetComponent<LaneWatch>()!;

    [Fact]
    public void ABareLaneWithAZombieFlashesAtItsRightEndUntilAUnitStandsInIt()
    {
        // The second sequence waits until 1000, far beyond this run, so the zombies on lanes 1 and
        // 3 are the ones the signs answer to.
        var fx = new BattleFixture(BattleFixture.LevelOf(BattleFixture.Wave((0, [1, 3]), (1000, [1]))));
        var card = fx.Cards(BattleFixture.Unit(price: 50))[0];
        fx.Host.RunSeconds(BattleFixture.TitleTime + LaneWatch.CheckInterval + 0.1f);

        Assert.Equal([true, false, true], Lanes(lane => Watch.signs[lane].Warning.ActiveSelf));
        Assert.Equal([false, false, false], Lanes(lane => Watch.signs[lane].Danger.ActiveSelf));
        // Multiplying turns world units into layout units with zero at the middle of the screen,
        // so the sign has to lie within one sign width of the right edge.
        var warning = Watch.signs[3].Warning.Transform.Position * SceneRoots.LayoutUnitsPerWorldUnit;
        Assert.InRange(warning.X, (Screen.Width / 2f) - LaneSignTemplates.WarningSize.X, Screen.Width / 2f);
        Assert.Equal(Master.Lane!.positionOfLane[3].Transform.Position.Y, Watch.signs[3].Warning.Transform.Position.Y, 4);

        fx.Drag(card.Transform.Position, Master.Lane!.positionOfLane[1].Children[2].Transform.Position);
        fx.Host.RunSeconds(LaneWatch.CheckInterval + 0.05f);

        Assert.Equal([false, false, true], Lanes(lane => Watch.signs[lane].Warning.ActiveSelf));
    }

    [Theory]
    [InlineData(1.4f, true)]
    [InlineData(1.6f, false)]
    public void AZombieWithinATileAndAHalfOfTheFirstTileFlashesTheWallAtItsLaneEvenWhileUnitsStandThere(float tilesAhead, bool danger)
    {
        var fx = new BattleFixture(BattleFixture.LevelOf(BattleFixture.Wave((0, [2]), (1000, [1]))));
        var card = fx.Cards(BattleFixture.Unit(price: 50))[0];
        fx.Host.RunSeconds(BattleFixture.TitleTime + 0.1f);
        var zombie = Assert.Single(BattleFixture.ZombiesOnField());
        fx.Drag(card.Transform.Position, Master.Lane!.positionOfLane[2].Children[0].Transform.Position);
        var firstTile = Master.Lane!.positionOfLane[2].Children[0].Transform.Position.X;
        // PositionSpacing is in layout units and is divided back into world units. The inputs 1.4
        // and 1.6 lie on either side of 1.5 tiles, so the zombie's own walking before the check
        // must stay under the 0.1 tile to spare.
        zombie.Transform.Position = zombie.Transform.Position with { X = firstTile + (tilesAhead * UnitPositionTemplates.PositionSpacing / SceneRoots.LayoutUnitsPerWorldUnit) };
        fx.Host.RunSeconds(LaneWatch.CheckInterval + 0.05f);

        Assert.Equal([false, danger, false], Lanes(lane => Watch.signs[lane].Danger.ActiveSelf));
        Assert.False(Watch.signs[2].Warning.ActiveSelf);
        var sign = Watch.signs[2].Danger.Transform.Position * SceneRoots.LayoutUnitsPerWorldUnit;
        Assert.True(sign.X < BattleLayout.LanesLeft - (UnitPositionTemplates.PositionSize.X / 2), $"The danger sign at {sign.X} is not at the wall, left of the first tiles.");
    }

    /// <summary>Nobody plays the first level: its first zombie walks down a bare lane, is warned of at each end of it, and the defeat names that lane.</summary>
    [Fact]
    public void AZombieThroughABareLaneIsWarnedOfAtItsEntryAndNearTheWallAndTheDefeatNamesTheLaneWithATip()
    {
        var host = new GameTestHost().Start(SceneNames.Menu);
        host.Stores.Plain.SetInt(TutorialController.DoneKeyPrefix + TutorialsIndex.BuildUnitInGameplay, 1);
        Master.LevelData!.currentLevel = 1;
        host.LoadScene(SceneNames.Play);
        int? warned = null, endangered = null;
        for (var frame = 0; UIController.TopDialog is not LevelCompleteDialog; frame++)
        {
            Assert.True(frame < 300 / GameTestHost.FrameTime, "Nobody played, yet the first level did not end in five minutes.");
            host.Step();
            // The ??= keeps the first lane seen lit, even when that sign later goes dark or
            // another lane lights up.
            warned ??= FirstLit(lane => Watch.signs[lane].Warning);
            endangered ??= FirstLit(lane => Watch.signs[lane].Danger);
        }

        host.RunRealSeconds(1);
        var dialog = (LevelCompleteDialog)UIController.TopDialog!;
        Assert.False(dialog.isVictory);
        Assert.Equal(endangered, warned);
        Assert.Equal(endangered, Master.Gameplay!.breakThroughLane);
        Assert.Equal(("A zombie broke through lane " + endangered, DefeatReason.LanesTip), (dialog.defeatReasonLabel!.Text, dialog.defeatTipLabel!.Text));
        Assert.True(dialog.defeatReasonLabel.GameObject.ActiveInHierarchy && dialog.defeatTipLabel.GameObject.ActiveInHierarchy);
        Assert.All(Watch.signs.Values, signs => Assert.False(signs.Warning.ActiveSelf || signs.Danger.ActiveSelf));
    }

    private static bool[] Lanes(Func<int, bool> lit) => [.. Enumerable.Range(1, 3).Select(lit)];

    /// <summary>
    /// The cast to int? lets FirstOrDefault return null when no sign is lit. A plain int would give
    /// 0, which the ??= in the loop would then keep as the lane.
    /// </summary>
    private static int? FirstLit(Func<int, GameObject> sign) =>
        Watch.signs.Keys.Order().Cast<int?>().FirstOrDefault(lane => sign(lane!.Value).ActiveSelf);
}
