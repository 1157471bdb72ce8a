/*
 * Drives the battle's guides from start to end: which one runs, what its hand or arrow marks and
 * what finishes it. Each test opens a battle of its own through GameTestHost, BattleFixture or
 * UnitField and lets frames pass, because guides react as the battle runs. GuidePointer gives the
 * place marked, Master the current battle's objects and IsTutorialDone the saved result. The
 * private helpers act as the player, and the last test strings them together into a whole level.
 */
using System.Globalization;
using System.Numerics;
using LastLine.Game.Battle.Field;
using LastLine.Game.Battle.Skills;
using LastLine.Game.Battle.Units;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.Tests.Battle.Flow;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.Tests.Progress;
using LastLine.Game.Tests.Units;
using LastLine.Game.UI;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;

namespace LastLine.Game.Tests.Battle;

/// <summary>
/// The battle's guides played as a player plays them: the pointer goes down where the guide's hand
/// or arrow shows, on the real cards, units, notice and buttons.
/// </summary>
public sealed class BattleGuideTests
{
    /// <summary>
    /// Looked up at each use, since every test builds its own battle and a kept controller would
    /// belong to an earlier one.
    /// </summary>
    private static TutorialController Guide => Master.Tutorial!;

    [Fact]
    public void TheFirstBattleWaitsForTheGuidedUnitAndAMissedDropSendsTheGuideBackToTheCard()
    {
        var host = new GameTestHost();
        host.Engine.MakeCurrent();
        GameSetup.OpenFirstScene(host.Engine, 1);
        host.RunSeconds(BattleFixture.TitleTime + 3);
        var gold = Master.Gameplay!.gold;

        Assert.False(Master.isGameStart);
        // The steps met here are 2 with the hand on the card, 3 while the card is held and 4 once
        // the tile to let go over is shown.
        Assert.Equal((TutorialsIndex.BuildUnitInGameplay, 2), (Guide.currentTutorialIndex, Guide.currentStepIndex));
        GuidePointer.AssertOn(Master.GetChildByName(Master.Gameplay!.gameplayRoot, GameplayController.UnitSelectGridName)!.Children[0]);

        host.Press(GuidePointer.Position);
        Assert.Equal(3, Guide.currentStepIndex);
        // A point away from the guided tile: letting go here must place nothing and take the guide
        // from step 3 back to 2.
        host.MoveTo(new Vector3(0.8f, -0.6f, 0));
        host.Release();
        Assert.Equal(2, Guide.currentStepIndex);
        Assert.Empty(Enumerable.Range(1, 3).SelectMany(lane => Master.Lane!.GetCharactersInLaneByTag(lane, "Unit")));

        host.Press(GuidePointer.Position);
        // Read while step 3 runs, because the name is searched under the current step's object and
        // the hold below moves the guide on to step 4.
        var buildPosition = Master.GetChildByName(Guide.currentStepGO, TutorialController.ToUnitBuildPosName)!.Transform.Position;
        // Hold counts frames, so the delay is divided by the frame time; the two extra frames make
        // up for the fraction the cast drops and carry the hold past the delay.
        host.Hold((int)(UnitSelect.ReleaseHintDelay / GameTestHost.FrameTime) + 2);
        Assert.Equal(4, Guide.currentStepIndex);
        GuidePointer.AssertAt(Master.Lane!.positionOfLane[2].Children[0]);
        host.MoveTo(buildPosition);
        host.Release();

        var unit = Assert.Single(Master.Lane!.GetCharactersInLaneByTag(2, "Unit"));
        Assert.Equal("Unit_01", unit.Name);
        // The unit costs 50 and is paid for once, so the missed drop before it took no gold.
        Assert.Equal(gold - 50, Master.Gameplay!.gold);
        Assert.True(Master.isGameStart);
        Assert.True(TutorialController.IsTutorialDone(TutorialsIndex.BuildUnitInGameplay));
    }

    /// <summary>Zombies come down all three lanes of the first level, so once its first unit stands the guide shows each lane still bare.</summary>
    [Fact]
    public void AfterTheFirstUnitTheGuidePointsAtEachBareLaneInTurnAgainAtOneThatLostItsUnitAndEndsWhenEveryLaneHasOne()
    {
        var host = new GameTestHost();
        host.Engine.MakeCurrent();
        GameSetup.OpenFirstScene(host.Engine, 1);
        host.RunSeconds(BattleFixture.TitleTime);
        PlaceTheGuidedUnit(host);
        // Covers the units placed below, so they wait for the card's cooldown and not for money.
        Master.Gameplay!.gold = 1000;
        // The guide chooses its lane as frames run, so each change on the field gets 0.3 seconds
        // before the arrow is checked.
        host.RunSeconds(0.3f);
        // The guided unit already stands in lane 2, which leaves lanes 1 and 3 bare.
        var firstTile = (int lane) => Master.Lane!.positionOfLane[lane].Children[0];

        Assert.Equal(TutorialsIndex.CoverEveryLane, Guide.currentTutorialIndex);
        GuidePointer.AssertAt(firstTile(1));
        var lane1 = PlaceOnTheTileShown(host);
        host.RunSeconds(0.3f);
        GuidePointer.AssertAt(firstTile(3));

        // Lanes 1 and 3 are now both bare, so the arrow has to leave lane 3 and return to lane 1.
        lane1.Destroy();
        host.RunSeconds(0.3f);
        GuidePointer.AssertAt(firstTile(1));
        PlaceOnTheTileShown(host);
        host.RunSeconds(0.3f);
        GuidePointer.AssertAt(firstTile(3));
        PlaceOnTheTileShown(host);
        host.RunSeconds(0.3f);

        Assert.True(TutorialController.IsTutorialDone(TutorialsIndex.CoverEveryLane));
        Assert.False(Guide.isDoingTutorial);
        // The guide's objects may outlast its end by a frame, so one more step runs before the
        // search.
        host.Step();
        Assert.Null(SceneSearch.FindObject(TutorialController.TutorialRootName));
    }

    [Fact]
    public void TheFirstEmptyMagazinePointsAtTheUnitAndItsReloadBringsTheAllowedDeathsGuideEvenIfTheUnitDies()
    {
        var field = new UnitField();
        var unit = field.Place("03", lane: 3);
        unit.data!.AttackSpeed = 70;
        // The magazine is cut to 5 rounds so that the unit has fired itself empty by the end of
        // the 10 seconds run below.
        unit.data.NumberOfAmmoToReload = unit.status.CurrentAmmo = 5;
        field.Zombie(unit, 100);
        field.Host.RunSeconds(10);

        Assert.Equal(TutorialsIndex.ReloadUnit, Guide.currentTutorialIndex);
        GuidePointer.AssertOn(unit.GameObject);

        field.Host.Press(UnitField.BodyOf(unit));
        field.Host.Release();
        Assert.True(TutorialController.IsTutorialDone(TutorialsIndex.ReloadUnit));
        // Removed after the reload has counted but before the next guide shows, so that guide
        // cannot depend on the unit that led to it.
        unit.GameObject.Destroy();
        field.Host.RunSeconds(5.1f);

        Assert.Equal(TutorialsIndex.UnitAllowedDead, Guide.currentTutorialIndex);
        GuidePointer.AssertAt(field.Host.Find("DeadUnitsPanel"));
        // Nothing is pressed here: this guide has to end by itself within the 5.1 seconds.
        field.Host.RunSeconds(5.1f);
        Assert.True(TutorialController.IsTutorialDone(TutorialsIndex.UnitAllowedDead));
    }

    /// <summary>The unit below, in the next lane at the same tile, is where the hand used to rest.</summary>
    [Theory]
    [InlineData(true, 1.3f)]
    [InlineData(false, 5.1f)]
    public void AnUpgradeOfferPointsAtTheUnitAndNotTheOneBelowAndItsGuideEndsWithTheUpgradeOrByItselfAfterFiveSeconds(bool upgrade, float seconds)
    {
        var field = new UnitField();
        UnitField.Gameplay.gold = 1000;
        var unit = field.Place("01", lane: 1, position: 3);
        var below = field.Place("02", lane: 2, position: 3);
        // Credits all the shots an upgrade needs at once; with the 1000 gold above, the offer
        // appears within the next half second.
        unit.status.CurrentShoot = unit.data!.NumberOfShootToUpgrade;
        field.Host.RunSeconds(0.5f);

        Assert.Equal(TutorialsIndex.UpgradeUnitInGameplay, Guide.currentTutorialIndex);
        GuidePointer.AssertOn(unit.GameObject);
        // A point can lie on two overlapping bodies, so being on the upper unit does not yet prove
        // that it is off the lower one.
        Assert.False(below.GetComponent<Collider2D>()!.OverlapPoint(new Vector2(GuidePointer.Position.X, GuidePointer.Position.Y)), "The hand rests on the unit below.");

        if (upgrade)
        {
            // Pressed and not released, which makes the frames below the long press that buys the
            // upgrade. Without the press the same call only lets time pass.
            field.Host.Press(UnitField.BodyOf(unit));
        }

        field.Host.Hold((int)(seconds / GameTestHost.FrameTime));

        Assert.Equal(upgrade, unit.status.IsUpgraded);
        Assert.True(TutorialController.IsTutorialDone(TutorialsIndex.UpgradeUnitInGameplay));
    }

    [Fact]
    public void ANewZombieNoticeGetsTheArrowAndPressingItEndsTheGuide()
    {
        var fx = new BattleFixture(BattleFixture.QuietLevel());
        fx.Host.RunSeconds(BattleFixture.TitleTime);
        var hud = Master.UIGameplay!;

        // Raises the notice directly, so no zombie has to walk in; the guide must be current at
        // once, with no frame between.
        hud.SetNewEnemy("03");
        Assert.Equal(TutorialsIndex.ViewZombieInfo, Guide.currentTutorialIndex);
        GuidePointer.AssertAt(hud.newEnemy!);

        fx.Host.Tap(hud.newEnemy!);

        Assert.True(TutorialController.IsTutorialDone(TutorialsIndex.ViewZombieInfo));
        Assert.IsType<EnemyInfoDialog>(UIController.TopDialog);
    }

    /// <summary>
    /// 150 stars are the least that bring the guide, as 149 do not, and 500 do not either once the
    /// unit upgrade guide is done. An escaped zombie loses the level, so the second row covers a
    /// defeat.
    /// </summary>
    [Theory]
    [InlineData(150, false, 0, true)]
    [InlineData(150, false, 1, true)]
    [InlineData(149, false, 1, false)]
    [InlineData(500, true, 0, false)]
    public void AResultFinishesTheRunningGuideAndWithStarsToSpendPointsAtItsMenuButton(int stars, bool unitUpgradeGuideDone, int zombiesEscaped, bool guided)
    {
        var host = new GameTestHost();
        host.Engine.MakeCurrent();
        GameSetup.OpenFirstScene(host.Engine, 1);
        host.RunSeconds(BattleFixture.TitleTime);
        host.Stores.Plain.SetInt(TutorialController.DoneKeyPrefix + TutorialsIndex.UpgradeStatsOfUnit, unitUpgradeGuideDone ? 1 : 0);
        Master.Stats!.Star = stars;
        Master.UnitData!.listUnitData.Clear();
        Master.Gameplay!.zombiesEscaped = zombiesEscaped;

        // No unit has been placed, so the first guide is still running when the result opens, and
        // opening it must mark that guide done without waiting for a frame.
        Master.UI!.ShowDialog(ListDialogs.LevelCompleteDialog, 0.6f);
        Assert.True(TutorialController.IsTutorialDone(TutorialsIndex.BuildUnitInGameplay));
        host.RunSeconds(5);

        var dialog = Assert.IsType<LevelCompleteDialog>(UIController.TopDialog);
        Assert.True(dialog.isCanClick);
        // Compares two truth values, so the same line also fails if the guide appears in a row
        // that expects none.
        Assert.Equal(guided, Guide.currentTutorialIndex == TutorialsIndex.ReturnToMenu);
        if (guided)
        {
            var menuButton = Master.GetChildByName(dialog.GameObject, "MenuButton")!;
            GuidePointer.AssertAt(menuButton);
            host.Tap(menuButton);
            Assert.True(TutorialController.IsTutorialDone(TutorialsIndex.ReturnToMenu));
        }
    }

    [Fact]
    public void TheBareLaneAZombieWalksIsShownBeforeTheOthers()
    {
        // Lane 3 gets its zombie at 0 and lane 1 not until 1000, long after this test ends, so a
        // guide that simply took the lowest bare lane would be caught.
        var fx = new BattleFixture(BattleFixture.LevelOf(BattleFixture.Wave((0, [3]), (1000, [1]))));
        // A guide marked done does not run, so its flag is cleared before the first frames.
        fx.Host.Stores.Plain.SetInt(TutorialController.DoneKeyPrefix + TutorialsIndex.CoverEveryLane, 0);
        fx.Host.RunSeconds(BattleFixture.TitleTime + 0.5f);

        Assert.Equal(TutorialsIndex.CoverEveryLane, Guide.currentTutorialIndex);
        GuidePointer.AssertAt(Master.Lane!.positionOfLane[3].Children[0]);
    }

    /// <summary>
    /// The first battle with the mine: the hand on its button once a zombie walks, then the arrow on the
    /// free tile just ahead of the zombie nearest the wall; a mine let go elsewhere is taken back and
    /// the guide goes back to the button, and one laid on the tile ends the guide.
    /// </summary>
    [Fact]
    public void TheFirstBattleWithTheMineShowsItsButtonThenTheTileAheadOfTheForemostZombieAndLayingItEndsTheGuide()
    {
        var host = new GameTestHost().Start(SceneNames.Menu);
        // One guide is current at a time, so those that could come earlier are marked done to
        // leave the turn to the mine's guide.
        foreach (var done in (int[])[TutorialsIndex.BuildUnitInGameplay, TutorialsIndex.CoverEveryLane, TutorialsIndex.ViewZombieInfo])
        {
            host.Stores.Plain.SetInt(TutorialController.DoneKeyPrefix + done, 1);
        }

        // Level 4 is opened with the three before it finished, and this is set before the Play
        // scene loads and reads it.
        Master.LevelData!.SetLastLevel(3);
        Master.LevelData!.currentLevel = 4;
        host.LoadScene(SceneNames.Play);
        // Steps until the guide begins, since it waits for a zombie to walk; the limit is 60
        // seconds counted in frames.
        for (var frame = 0; !Guide.isDoingTutorial; frame++)
        {
            Assert.True(frame < 60 / GameTestHost.FrameTime, "No guide to the mine came within a minute.");
            host.Step();
        }

        Assert.Equal((TutorialsIndex.LayMine, 0), (Guide.currentTutorialIndex, Guide.currentStepIndex));
        var mine = MineGuide.ReadyMine()!;
        GuidePointer.AssertOn(mine.GameObject);

        host.Press(GuidePointer.Position);
        Assert.Equal(MineGuide.DropStep, Guide.currentStepIndex);
        // The arrow gives only a position, so the tile is found by distance; Single fails when no
        // tile or more than one lies that close.
        var tile = Master.Lane!.listUnitAtPosition.Keys.Single(position => Vector3.Distance(position.Transform.Position, GuidePointer.Position) < 0.001f);
        GuidePointer.AssertAt(tile);
        // The lane's number is what follows the prefix in the name of the tile's parent.
        var lane = int.Parse(tile.Parent!.Name[LaneController.LaneNamePrefix.Length..], CultureInfo.InvariantCulture);
        // Zombies walk towards smaller X, where the wall is, so the least X over all lanes belongs
        // to the foremost.
        var foremost = Enumerable.Range(1, Master.Level!.currentLevelData!.NumberOfLanes)
            .SelectMany(l => Master.Lane!.GetCharactersInLaneByTag(l, "Enemy").Select(zombie => (zombie, l)))
            .MinBy(entry => entry.zombie.Transform.Position.X);
        Assert.Equal(foremost.l, lane);
        Assert.True(tile.Transform.Position.X < foremost.zombie.Transform.Position.X, "The tile shown is behind the zombie.");

        // Away from the tile shown: the mine must not be spent here, so the guide returns to step
        // 0 and no cooldown starts.
        host.MoveTo(new Vector3(0, 0.9f, 0));
        host.Release();
        Assert.Equal((TutorialsIndex.LayMine, 0), (Guide.currentTutorialIndex, Guide.currentStepIndex));
        Assert.False(mine.isCountingdown);

        host.Press(GuidePointer.Position);
        host.MoveTo(tile.Transform.Position);
        host.Release();

        Assert.True(mine.isCountingdown);
        Assert.True(Master.Lane!.listUnitAtPosition[tile].Exists(), "No mine holds the tile shown.");
        Assert.True(TutorialController.IsTutorialDone(TutorialsIndex.LayMine));
    }

    /// <summary>
    /// A new player who does what each guide shows, and after the first unit's guide goes on doing
    /// what it taught (a card dragged onto a tile, a tap on an empty unit), wins the first level.
    /// </summary>
    [Fact]
    public void ANewPlayerWinsTheFirstLevelByDoingWhatTheGuidesShow()
    {
        var host = new GameTestHost();
        host.Engine.MakeCurrent();
        GameSetup.OpenFirstScene(host.Engine, 1);
        host.RunSeconds(BattleFixture.TitleTime);
        PlaceTheGuidedUnit(host);
        var card = FirstCard();

        // Which guides come, and when, depends on how the battle goes, so they are noted as they
        // appear and checked at the end.
        var guidesSeen = new HashSet<int>();
        // Each pass makes one choice and then runs a second. An open zombie dialog is dealt with
        // first, then a running guide, and only without either does the player act freely.
        for (var second = 0; UIController.TopDialog is not LevelCompleteDialog; second++)
        {
            Assert.True(second < 300, "The first level did not end in five minutes.");
            if (UIController.TopDialog is EnemyInfoDialog)
            {
                host.PressBack();
            }
            else if (Guide.isDoingTutorial)
            {
                guidesSeen.Add(Guide.currentTutorialIndex);
                DoWhatTheGuideShows(host);
            }
            else
            {
                ReloadEmptyUnits(host);
                PlaceOnAFreeTile(host, card);
            }

            host.RunSeconds(1);
        }

        host.RunRealSeconds(5);
        Assert.True(((LevelCompleteDialog)UIController.TopDialog!).isVictory);
        // Without these checks, free play alone could win the level with the guides never shown.
        Assert.Contains(TutorialsIndex.CoverEveryLane, guidesSeen);
        Assert.Contains(TutorialsIndex.ReloadUnit, guidesSeen);
        Assert.Contains(TutorialsIndex.ViewZombieInfo, guidesSeen);
    }

    /// <summary>
    /// The first child of the card grid is also the card the first guide's hand rests on.
    /// </summary>
    private static UnitSelect FirstCard() =>
        Master.GetChildByName(Master.Gameplay!.gameplayRoot, GameplayController.UnitSelectGridName)!.Children[0].GetComponent<UnitSelect>()!;

    /// <summary>Presses the card under the first guide's hand, keeps holding until the tile to let go over is shown, and lets go there.</summary>
    private static void PlaceTheGuidedUnit(GameTestHost host)
    {
        host.Press(GuidePointer.Position);
        var buildPosition = Master.GetChildByName(Guide.currentStepGO, TutorialController.ToUnitBuildPosName)!.Transform.Position;
        host.Hold((int)(UnitSelect.ReleaseHintDelay / GameTestHost.FrameTime) + 2);
        host.MoveTo(buildPosition);
        host.Release();
    }

    /// <summary>Waits for the first card to cool down and drags it onto the tile the guide's arrow shows; returns the unit placed.</summary>
    private static GameObject PlaceOnTheTileShown(GameTestHost host)
    {
        var card = FirstCard();
        for (var frame = 0; !card.isCanSelect; frame++)
        {
            Assert.True(frame < 900, "The first card did not cool down in 15 s.");
            host.Step();
        }

        // Read after the wait, as the guide may change lanes while the card cools, and kept in a
        // variable, as the arrow may move on once the unit stands.
        var tile = GuidePointer.Position;
        host.Drag(card.Transform.Position, tile);
        // Value is whatever holds the tile; it can be empty, which the next check reports as a
        // failed drop.
        var unit = Master.Lane!.listUnitAtPosition.Single(entry => Vector3.Distance(entry.Key.Transform.Position, tile) < 0.001f).Value;
        Assert.True(unit.Exists(), "No unit stands on the tile the guide showed.");
        return unit!;
    }

    private static void DoWhatTheGuideShows(GameTestHost host)
    {
        // A guide without a case gets no input and is left to the time that passes between calls;
        // the allowed-deaths guide, for one, ends by itself.
        switch (Guide.currentTutorialIndex)
        {
            case TutorialsIndex.CoverEveryLane:
                PlaceOnTheTileShown(host);
                break;
            case TutorialsIndex.ReloadUnit:
                host.Press(GuidePointer.Position);
                host.Release();
                break;
            case TutorialsIndex.UpgradeUnitInGameplay:
                host.Press(GuidePointer.Position);
                // 80 frames are about 1.3 seconds at 60 frames a second, the hold that the upgrade
                // test also uses to buy an upgrade.
                host.Hold(80);
                host.Release();
                break;
            case TutorialsIndex.ViewZombieInfo:
                host.Tap(Master.UIGameplay!.newEnemy!);
                break;
        }
    }

    private static void ReloadEmptyUnits(GameTestHost host)
    {
        // The copy made by ToList keeps the loop apart from the lanes' own lists, since the
        // presses act on the running battle.
        foreach (var unit in Enumerable.Range(1, 3).SelectMany(lane => Master.Lane!.GetCharactersInLaneByTag(lane, "Unit")).ToList())
        {
            // The alert is the sign a player goes by; a unit whose alert is missing or hidden
            // fails the pattern and is left alone.
            if (unit.GetComponent<UnitController>()!.bars.reloadAlert is { ActiveSelf: true })
            {
                host.Press(UnitField.BodyOf(unit.GetComponent<UnitController>()!));
                host.Release();
            }
        }
    }

    /// <summary>The first free tile, nearest the wall, of a lane with the fewest units.</summary>
    private static void PlaceOnAFreeTile(GameTestHost host, UnitSelect card)
    {
        // Nothing is tried while the card cannot be picked; the caller's loop comes back a second
        // later.
        if (!card.isCanSelect)
        {
            return;
        }

        var lanes = Master.Lane!;
        // The sort is stable, so a tie goes to the lowest lane: counts of 1, 1, 0 choose lane 3,
        // and 1, 1, 1 choose lane 1.
        var lane = Enumerable.Range(1, 3).OrderBy(l => lanes.GetCharactersInLaneByTag(l, "Unit").Count).First();
        var tile = lanes.positionOfLane[lane].Children.FirstOrDefault(p => !lanes.listUnitAtPosition[p].Exists());
        // Null when every tile of the chosen lane is held; no other lane is tried in this pass.
        if (tile is null)
        {
            return;
        }

        host.Press(card.Transform.Position);
        host.MoveTo(tile.Transform.Position);
        host.Release();
    }
}
