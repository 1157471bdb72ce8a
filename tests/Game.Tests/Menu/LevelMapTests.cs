/*
 * Checks the level map of the home panel: which buttons appear, where they stand, how the map
 * scrolls and what a click on a level does. Progress is usually written to the protected store
 * before Start, so the menu opens with it; where a test needs a value the store or table does not
 * give, it changes the live data instead. Map positions are local x values: the map moves left, to
 * negative x, to show later levels.
 */
using System.Numerics;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.Tests.UI;
using LastLine.Game.UI;
using LastLine.Game.UI.Dialogs;
using LastLine.Game.UI.Panels.Home;
using LastLine.Platform.Core;
using LastLine.Platform.Services;
using LastLine.Platform.UI;
using static LastLine.Game.Tests.Menu.MenuDriver;

namespace LastLine.Game.Tests.Menu;

public sealed class LevelMapTests
{
    private static GameObject Map => SceneSearch.FindObject("LevelSelect")!;

    private static float MapX => Map.Transform.LocalPosition.X;

    /// <summary>
    /// With five levels won, buttons 1 to 6 show and only the sixth pulses. The first two cases
    /// differ in level 1 alone: not yet won it shows "0", won with no stars on record it shows "1".
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0")]
    [InlineData(1, 0, "1")]
    [InlineData(1, 2, "2")]
    [InlineData(5, 3, "3")]
    public void OnlyTheLevelsWonAndTheNextOneAppearWithTheStarsWonAndTheNextOnePulses(int lastLevel, int starsOfLevelOne, string shownOfLevelOne)
    {
        var host = new GameTestHost();
        host.Stores.Protected.SetInt(LevelDataController.LastLevelKey, lastLevel);
        host.Stores.Protected.SetInt(LevelDataController.StarAtLevelKey + 1, starsOfLevelOne);
        host.Start(SceneNames.Menu);

        Assert.Equal(LevelButton.StarsFolder + shownOfLevelOne, LevelButtonOf(1).starTexture!.Texture!.Path);
        var total = Master.LevelData!.totalLevel;
        for (var level = 1; level <= total; level++)
        {
            var button = LevelButtonOf(level);
            var shown = level <= lastLevel + 1;
            Assert.Equal(shown, button.GameObject.ActiveSelf);
            // Inactive objects are searched as well, so this shows that a locked level has no
            // clickable button at all, not merely a hidden one.
            Assert.Equal(shown, button.GameObject.GetComponentInChildren<UIButton>(includeInactive: true) is not null);
            Assert.Equal(level == lastLevel + 1, button.GetComponent<MoveObject>()!.isScale);
        }

        // The next level is open but not won, so it shows no stars.
        Assert.Equal(LevelButton.StarsFolder + "0", LevelButtonOf(lastLevel + 1).starTexture!.Texture!.Path);
    }

    [Fact]
    public void EverySlotStandsOnItsPadOfTheMapAndOnlyLevelsOfTheTableGetAButton()
    {
        var host = new GameTestHost().Start(SceneNames.Menu);
        var slots = SceneSearch.FindObject("LevelButtons")!.Children;

        Assert.Equal(HomeLayout.MapPads, slots.Count);
        Assert.Equal(new Vector2(-490, -70), HomeLayout.LevelSlot(1));
        Assert.Equal(2786, HomeLayout.LevelSlot(40).X);
        // Slots are named by their level number. One beyond the table stays on the map as an empty
        // pad, without a child.
        Assert.All(slots, slot => Assert.Equal(int.Parse(slot.Name) <= Master.LevelData!.totalLevel ? 1 : 0, slot.Children.Count));
        Assert.False(host.Log.Contains("pads"));
    }

    /// <summary>
    /// After level 11 the next is 12, which still fits the first screen, so the map stays at 0.
    /// After level 12 the next is 13 and the map moves.
    /// </summary>
    [Theory]
    [InlineData(11, false)]
    [InlineData(12, true)]
    public void TheMapSpringsToTheNextLevelOnceItLiesOffTheFirstScreen(int lastLevel, bool scrolls)
    {
        var host = new GameTestHost().Start(SceneNames.Menu);
        // The shipped table may still be shorter than the map; the map itself has pads for 40 levels.
        Master.LevelData!.totalLevel = HomeLayout.MapPads;
        Master.LevelData!.lastLevel = lastLevel;

        // Opened again because the first opening used the progress from before the two changes
        // above.
        MenuDriver.MenuUI.OpenPanel(UIControllerMenu.HomePanel, "", false);
        host.RunSeconds(0.5f);

        // To bring a slot to the middle, the map moves by the slot's x with the sign turned round.
        Assert.Equal(scrolls ? -HomeLayout.LevelSlot(lastLevel + 1).X : 0, MapX, 1);
        Assert.Contains((LogLevel.Debug, $"{lastLevel} | {HomeLayout.LevelSlot(lastLevel + 1).X}"), host.Log.Lines);
    }

    [Fact]
    public void TheWheelAndADragScrollTheMapWhichStopsAtItsEnds()
    {
        var host = new GameTestHost().Start(SceneNames.Menu);
        var onMap = new Vector2(640, 200);

        host.PointAtScreen(onMap);
        // Goes to the engine directly, since the host's own Step sends no wheel. Two notches move
        // the map by 240, so one is worth 120.
        host.Engine.Step(GameTestHost.FrameTime, new InputFrame(onMap, false, Wheel: -2));
        Assert.Equal(-240, MapX, 1);

        // Five notches back would end at -240 + 600 = 360; the map must stop at its right-hand
        // end, 0.
        host.Engine.Step(GameTestHost.FrameTime, new InputFrame(onMap, false, Wheel: 5));
        host.Step();
        Assert.Equal(0, MapX, 1);

        host.Press(Map.Transform.Position);
        for (var i = 1; i <= 30; i++)
        {
            // The target is taken from the map's present position each time. As the map follows
            // the pointer, the drag keeps pulling left until the end stops it.
            host.MoveTo(Map.Transform.Position + new Vector3(-0.5f, 0, 0));
        }

        host.Release();
        host.RunSeconds(1);
        Assert.Equal(HomePanelController.MapLeftLimit, MapX, 1);
        // The panel's clip window shifts against the map's movement, so the visible cut-out stays
        // in place on the screen.
        Assert.Equal(-HomePanelController.MapLeftLimit, Map.GetComponent<UIPanel>()!.ClipOffset.X, 1);
    }

    [Fact]
    public void ALevelButtonChargesAndLoadsItsBattleOnceHoweverOftenItIsClickedBehindTheDoors()
    {
        var host = new GameTestHost();
        host.Stores.Protected.SetInt(LevelDataController.LastLevelKey, 3);
        host.Start(SceneNames.Menu);
        // After the wallet's first tick, so that the countdown runs and a spent point is not given back at once.
        host.RunSeconds(1.1f);
        var energy = Master.Stats!.Energy;
        var loads = host.Engine.Scenes.LoadCount;
        var button = LevelButtonOf(3);

        // The handler is called directly, three times within 0.6 s, so the later calls reach it
        // even while the doors are closing.
        button.onClick();
        host.RunSeconds(0.3f);
        button.onClick();
        host.RunSeconds(0.3f);
        button.onClick();
        host.RunSeconds(DoorsTime);

        Assert.Equal(SceneNames.Play, host.ActiveScene);
        Assert.Equal(3, Master.LevelData!.currentLevel);
        // One load and one energy point for three clicks: the repeats must neither load nor
        // charge.
        Assert.Equal(loads + 1, host.Engine.Scenes.LoadCount);
        Assert.Equal(energy - 1, Master.Stats!.Energy);
    }

    [Fact]
    public void ALevelButtonWithoutEnergyOpensTheRefillForThatLevelInsteadOfTheDoors()
    {
        var host = new GameTestHost();
        host.Stores.Protected.SetInt(LevelDataController.LastLevelKey, 3);
        host.Start(SceneNames.Menu);
        // Emptied after the start, on the live wallet, so the click is the first thing to meet it.
        Master.Stats!.Energy = 0;

        Click(host, LevelButtonOf(2).bgTexture!.GameObject);
        host.RunSeconds(DialogDriver.SlideTime);

        var refill = Assert.IsType<FillEnergyDialog>(UIController.TopDialog);
        // The dialog is handed the clicked level as text, 2 here, and not the newest open level,
        // which is 4.
        Assert.Equal([FillEnergyDialog.GoToLevelArgument, "2"], refill.agruments!);
        Assert.False(UIController.IsTransitionRunning);
        Assert.Equal(SceneNames.Menu, host.ActiveScene);
    }
}
