/*
 * Checks the lane controller: the grid of lanes and positions it builds, the units it keeps per
 * position, the characters it lists per lane, and the spacing of lanes inside a band. Most tests
 * call Grid for a small controller without a battle, and one starts the play scene to use the
 * controller found there. Lanes are numbered from 1 and must be built by SetLane before they are
 * used. Destroyed objects stay in the lists and are passed over when a lane is asked, so tests
 * destroy an object, step the host and then ask again.
 */
using LastLine.Game.Battle.Field;
using LastLine.Game.Core;
using LastLine.Game.Tests.Hosting;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;
using LastLine.Platform.Rendering;
using LastLine.Platform.UI;

namespace LastLine.Game.Tests.Battle;

public sealed class LaneTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each gets its own host before it makes any
    /// game object.
    /// </summary>
    private readonly GameTestHost host = new();

    [Fact]
    public void FiveLanesOfSevenBuildAGridOfNamedLanesWithHiddenHittablePositions()
    {
        var lanes = Grid(5, 7);

        Assert.Equal(["Lane_1", "Lane_2", "Lane_3", "Lane_4", "Lane_5"], lanes.unitsPositionRoot!.Children.Select(l => l.Name));
        // Five lanes of seven positions make 35 entries, each present from the start with no unit.
        Assert.Equal(35, lanes.listUnitAtPosition.Count);
        Assert.All(lanes.listUnitAtPosition, entry =>
        {
            var (position, unit) = entry;
            Assert.Null(unit);
            Assert.False(position.ActiveSelf);
            Assert.Equal(UnitPositionTemplates.PositionTag, position.Tag);
            Assert.NotNull(position.GetComponent<BoxCollider2D>());
            Assert.NotNull(position.FindChild("Icon")?.GetComponent<SpriteRenderer>());
        });
        for (var lane = 1; lane <= 5; lane++)
        {
            Assert.Equal(7, lanes.positionOfLane[lane].Children.Count);
            Assert.Empty(lanes.listLanes[lane]);
        }
    }

    [Fact]
    public void LanesAreStackedTopDownAndPositionsAreLaidOutLeftToRightAlongTheirLane()
    {
        var lanes = Grid(3, 5);
        // Runs a frame before positions are read, so that layout work left to the grid is done.
        host.Step();

        var heights = lanes.positionOfLane.OrderBy(p => p.Key).Select(p => p.Value.Transform.Position.Y).ToList();
        Assert.Equal(heights.OrderDescending(), heights);
        // Equal heights would also pass the order check above, so the three values must differ as
        // well.
        Assert.Equal(3, heights.Distinct().Count());
        var xs = lanes.positionOfLane[2].Children.Select(p => p.Transform.Position.X).ToList();
        Assert.Equal(xs.Order(), xs);
        Assert.Equal(5, xs.Distinct().Count());
        Assert.All(lanes.positionOfLane[2].Children, p => Assert.Equal(heights[1], p.Transform.Position.Y, 4));
    }

    [Fact]
    public void ADestroyedUnitFreesItsPositionWithoutAnyoneClearingIt()
    {
        var lanes = Grid(1, 3);
        var positions = lanes.positionOfLane[1].Children.ToArray();
        var unit = new GameObject("Unit") { Tag = "Unit" };
        lanes.SetUnitAtPosition(positions[1], unit);

        lanes.ShowUnitPositionsAvailable();
        // Only the free positions are shown; the middle one holds the unit and stays hidden.
        Assert.Equal([true, false, true], positions.Select(p => p.ActiveSelf));

        // The map entry is not cleared here. The position has to count as free just because its
        // unit is destroyed.
        unit.Destroy();
        host.Step();
        lanes.ShowUnitPositionsAvailable();
        Assert.All(positions, p => Assert.True(p.ActiveSelf));

        lanes.HideUnitPosition();
        Assert.All(positions, p => Assert.False(p.ActiveSelf));
    }

    [Fact]
    public void LaneQueriesKeepRegistrationOrderAndSkipDestroyedAndOtherTags()
    {
        var lanes = Grid(2, 1);
        var first = Character("Unit");
        var zombie = Character("Enemy");
        var dead = Character("Unit");
        var last = Character("Unit");
        // Registration order is what the queries must give back: with the dead unit skipped, first
        // comes before last.
        foreach (var c in new[] { first, zombie, dead, last })
        {
            lanes.SetCharacterAtLane(c, 2);
        }

        dead.Destroy();
        host.Step();

        Assert.Equal([first, last], lanes.GetCharactersInLaneByTag(2, "Unit"));
        Assert.Equal([zombie], lanes.GetCharactersInLaneByTag(2, "Enemy"));
        Assert.Empty(lanes.GetCharactersInLaneByTag(1, "Unit"));
        Assert.True(lanes.isExistCharacterByTagInLane(2, "Enemy"));
        Assert.False(lanes.isExistCharacterByTagInLane(1, "Enemy"));
    }

    /// <summary>Every unit and zombie asks its lane on each tick: the answer may not cost a list.</summary>
    [Fact]
    public void AskingALaneAllocatesNothingAndALaneChangedDuringTheWalkIsAnError()
    {
        var lanes = Grid(1, 1);
        foreach (var tag in new[] { "Unit", "Enemy", "Unit", "Enemy", "Enemy" })
        {
            lanes.SetCharacterAtLane(Character(tag), 1);
        }

        // The first walk runs before the measurement, so one-time costs such as compiling the
        // methods are not counted.
        var found = Walk(lanes);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            found += Walk(lanes);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Eleven walks, one before the measurement and ten within it, each find 2 units and 3
        // enemies and add 1 for the existence check: 66 in all.
        Assert.Equal(11 * (2 + 3 + 1), found);
        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var unit in lanes.GetCharactersInLaneByTag(1, "Unit"))
            {
                // Registering a character changes the lane under the running loop, and the walk
                // must throw instead of carrying on over a changed list.
                lanes.SetCharacterAtLane(Character("Unit"), 1);
            }
        });
    }

    /// <summary>
    /// Asks the lane in three ways, by looping, by Count and by the existence check, so that an
    /// allocation in any of them shows up in the measurement. The result is the number of units and
    /// enemies, plus 1 if there is an enemy.
    /// </summary>
    private static int Walk(LaneController lanes)
    {
        var found = 0;
        foreach (var unit in lanes.GetCharactersInLaneByTag(1, "Unit"))
        {
            found += unit.Tag == "Unit" ? 1 : 0;
        }

        return found + lanes.GetCharactersInLaneByTag(1, "Enemy").Count + (lanes.isExistCharacterByTagInLane(1, "Enemy") ? 1 : 0);
    }

    [Fact]
    public void RemovingTakesTheFirstOccurrenceAndAnAbsentObjectChangesNothing()
    {
        var lanes = Grid(1, 1);
        var zombie = Character("Enemy");
        var stranger = Character("Enemy");
        lanes.SetCharacterAtLane(zombie, 1);
        // The same zombie is registered twice on purpose: the list keeps duplicates, and one
        // removal must take out just one of them.
        lanes.SetCharacterAtLane(zombie, 1);

        Assert.False(lanes.RemoveCharacterAtLane(1, stranger));
        Assert.Equal(2, lanes.listLanes[1].Count);
        Assert.True(lanes.RemoveCharacterAtLane(1, zombie));
        Assert.Equal([zombie], lanes.listLanes[1]);
    }

    [Fact]
    public void ARootWithoutAGridIsReportedByName()
    {
        // The root is an object without a UIGrid, which SetLane needs to lay out the lanes.
        var bare = new GameObject("Bare").AddComponent(new LaneController { unitsPositionRoot = new GameObject("NoGrid") });

        var error = Assert.Throws<InvalidOperationException>(() => bare.SetLane(1, 1));
        // The message has to quote the root's name, so that the faulty object can be found.
        Assert.Contains("\"NoGrid\"", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ALaneThatWasNotBuiltIsAnError()
    {
        var lanes = Grid(3, 1);

        // Lanes 1 to 3 exist, so 4 and 0 lie just outside either end. The query for lane 0 has to
        // throw when it is called, not only once its result is walked.
        Assert.Throws<KeyNotFoundException>(() => lanes.SetCharacterAtLane(Character("Enemy"), 4));
        Assert.Throws<KeyNotFoundException>(() => lanes.GetCharactersInLaneByTag(0, "Enemy"));
        Assert.Throws<KeyNotFoundException>(() => lanes.RemoveCharacterAtLane(4, Character("Enemy")));
    }

    [Fact]
    public void ZombiesAllDestroyedLeaveNoEnemyInAnyLaneThoughTheListsStillHoldThem()
    {
        host.Start(SceneNames.Play);
        var lanes = Master.Lane!;
        // The number of lanes comes from the loaded level, so each of its lanes gets one zombie
        // whatever the level is.
        var laneCount = Master.Level!.currentLevelData!.NumberOfLanes;
        var zombies = Enumerable.Range(1, laneCount).Select(lane =>
        {
            var zombie = Character("Enemy");
            lanes.SetCharacterAtLane(zombie, lane);
            return zombie;
        }).ToList();
        Assert.True(lanes.isExistCharacterByTagInAllLane("Enemy"));

        zombies.ForEach(z => z.Destroy());
        host.Step();

        Assert.False(lanes.isExistCharacterByTagInAllLane("Enemy"));
        // The lists still hold one destroyed zombie per lane, so the false answer above comes from
        // skipping them, not from removing them.
        Assert.Equal(laneCount, lanes.listLanes.Values.Sum(l => l.Count));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void TheBattlesLanesSitMidwayInTheirBandEvenlySpacedNeverCloserThanTheLeast(int count)
    {
        var band = BattleLayout.Lanes;
        var lanes = Grid(count, 1, band);

        var heights = Enumerable.Range(1, count).Select(lane => lanes.positionOfLane[lane].Transform.Position.Y).ToList();
        // The gap above the first lane equals the gap below the last one. With a single lane this
        // puts it in the middle of the band, and the list of steps below is empty.
        Assert.Equal(band.Top - heights[0], heights[^1] - band.Bottom, 3);
        Assert.InRange(heights[^1], band.Bottom, band.Top);
        var steps = heights.Zip(heights.Skip(1), (upper, lower) => upper - lower).ToList();
        Assert.All(steps, step => Assert.InRange(step, BattleLayout.MinLaneSpacing, band.MaxSpacing));
        Assert.All(steps, step => Assert.Equal(steps[0], step, 3));
    }

    [Fact]
    public void TheBandHoldsAsManyLanesAsFitAtTheLeastSpacingAndNoMore()
    {
        // Top 100, bottom -100, least spacing 50, greatest 80. The height of 200 holds four gaps
        // of 50, hence five lanes. Two lanes could lie 200 apart but are held to 80, and a single
        // lane sits halfway, at 0.
        var band = new LaneBand(100, -100, 50, 80);

        Assert.Equal(5, band.MaxLanes);
        Assert.Equal(50, band.Spacing(5));
        Assert.Equal(80, band.Spacing(2));
        Assert.Equal(0, band.FirstLaneY(1));
    }

    private static GameObject Character(string tag) => new(tag) { Tag = tag };

    /// <summary>
    /// Builds a controller with lanes 1 to laneCount, each with the given number of positions. The
    /// root gets its UIGrid before SetLane is called, since SetLane throws without one. The band
    /// stays null unless a test passes one.
    /// </summary>
    private static LaneController Grid(int laneCount, int positions, LaneBand? band = null)
    {
        var root = new GameObject("UnitsPositionRoot");
        root.AddComponent(new UIGrid { Arrangement = UIGridArrangement.Vertical, CellHeight = 96 });
        var lanes = new GameObject("Lanes").AddComponent(new LaneController { unitsPositionRoot = root, laneBand = band });
        lanes.SetLane(laneCount, positions);
        return lanes;
    }
}
