/*
 * Drives a running battle with simulated keys, pointer moves and clicks, and checks what they do
 * to the pause dialog, the speed, the unit cards and a skill button. Most tests start from
 * Running, which adds three cards to a quiet level and plays past the title, because a card's key
 * does nothing before then. Results are read from shared statics such as Gameplay, Master and
 * UIController, so the fixture has to be built before they are read. Digit keys count from 1 while
 * the card list counts from 0: Digit3 picks up cards[2].
 */
using LastLine.Game.Battle.Field;
using LastLine.Game.Battle.Units;
using LastLine.Game.Core;
using LastLine.Game.Tests.Skills;
using LastLine.Game.UI;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.Core;
using static LastLine.Game.Tests.Battle.Flow.BattleFixture;

namespace LastLine.Game.Tests.Battle.Flow;

/// <summary>The battle's keys, pressed as the window reports them, do what the HUD's buttons and a drag from the bars do.</summary>
public sealed class BattleKeyTests
{
    /// <summary>Real seconds a dialog takes to slide in or out, with a little to spare.</summary>
    private const float SlideTime = 0.5f;

    [Theory]
    [InlineData(GameKey.Space)]
    [InlineData(GameKey.Enter)]
    public void SpacePausesAndSpaceOrEnterResumes(GameKey resume)
    {
        var fx = Running();

        fx.Host.PressKey(GameKey.Space);

        Assert.IsType<PauseGameDialog>(UIController.TopDialog);
        Assert.Equal(0, fx.Host.Engine.Time.TimeScale);

        // The dialog gets time to slide in before the next key, and the second wait lets it slide
        // out before TopDialog is expected to be null.
        fx.Host.RunSeconds(SlideTime);
        fx.Host.PressKey(resume);
        fx.Host.RunSeconds(SlideTime);

        Assert.Null(UIController.TopDialog);
        Assert.Equal(1, fx.Host.Engine.Time.TimeScale);
    }

    [Fact]
    public void FTogglesDoubleSpeedButNotUnderTheSpeedButtonsCoverOfADialog()
    {
        var fx = Running();

        fx.Host.PressKey(GameKey.F);
        Assert.True(Gameplay.isSpeedDouble);
        Assert.Equal(2, fx.Host.Engine.Time.TimeScale);

        fx.Host.PressKey(GameKey.F);
        Assert.False(Gameplay.isSpeedDouble);
        Assert.Equal(1, fx.Host.Engine.Time.TimeScale);

        // Under the pause dialog the time scale is 0. A toggle that slipped through would show as
        // isSpeedDouble turning true or as a scale other than 0.
        fx.Host.PressKey(GameKey.Space);
        fx.Host.PressKey(GameKey.F);
        Assert.False(Gameplay.isSpeedDouble);
        Assert.Equal(0, fx.Host.Engine.Time.TimeScale);
    }

    [Fact]
    public void ACardsKeyPicksItUpTheUnitFollowsThePointerAndTheNextClickOnAFreeTilePlacesAndPays()
    {
        var fx = Running(out var cards);
        // Lanes are keyed from 1 and their children indexed from 0, so this is the second tile of
        // lane 2.
        var position = Master.Lane!.positionOfLane[2].Children[1];
        var gold = Gameplay.gold;

        fx.Host.PressKey(GameKey.Digit3);

        Assert.Equal([false, false, true], cards.Select(card => card.isSelected));
        fx.Host.MoveTo(position.Transform.Position);
        Assert.Equal(position.Transform.Position.X, cards[2].unit!.Transform.Position.X, 1);
        // Picking a card up costs nothing; the price is taken only when the unit is placed.
        Assert.Equal(gold, Gameplay.gold);

        fx.Host.Press(position.Transform.Position);
        fx.Host.Release();

        var unit = Assert.Single(Master.Lane!.GetCharactersInLaneByTag(2, "Unit"));
        Assert.Same(unit, Master.Lane!.listUnitAtPosition[position]);
        // 70 is the price that Running gives the third card.
        Assert.Equal(gold - 70, Gameplay.gold);
        Assert.True(cards[2].isCountingdown);
        Assert.False(cards[2].isSelected);
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("a right click")]
    [InlineData("its key again")]
    [InlineData("a click away from the tiles")]
    public void ACardPickedUpIsPutBackAtNoCostAndEscapeDoesNotPauseThen(string way)
    {
        var fx = Running(out var cards);
        var gold = Gameplay.gold;
        fx.Host.PressKey(GameKey.Digit1);
        // Kept now so that the very object that was picked up can be checked after the card has
        // let go of it.
        var unit = cards[0].unit!;

        switch (way)
        {
            case "escape":
                fx.Host.PressBack();
                break;
            case "a right click":
                fx.Host.RightClick();
                break;
            case "its key again":
                fx.Host.PressKey(GameKey.Digit1);
                break;
            default:
                // The second card's place is no free tile, so this click has to put the unit back
                // rather than place it.
                fx.Host.Press(cards[1].Transform.Position);
                fx.Host.Release();
                break;
        }

        // Runs a frame so that a destruction asked for by the input has taken effect before
        // IsAlive is read.
        fx.Host.Step();
        Assert.False(cards[0].isSelected);
        Assert.False(unit.IsAlive);
        Assert.False(cards[0].isCountingdown);
        Assert.Equal(gold, Gameplay.gold);
        // Escape was used up by the card in hand: no dialog has opened and the battle runs on at
        // normal speed.
        Assert.Null(UIController.TopDialog);
        Assert.Equal(1, fx.Host.Engine.Time.TimeScale);

        // With nothing in hand the back key pauses again.
        fx.Host.PressBack();
        Assert.IsType<PauseGameDialog>(UIController.TopDialog);
    }

    [Fact]
    public void OnlyACardThatMayBeUsedNowIsPickedUpAndWhatIsInHandStaysOtherwise()
    {
        var fx = new BattleFixture(QuietLevel());
        // The second price has to exceed the gold the battle starts with, or Digit2 would not be a
        // refused pick.
        var cards = fx.Cards(Unit(price: 50), Unit(price: 500));

        // The level title plays: the battle has not started.
        fx.Host.PressKey(GameKey.Digit1);
        Assert.False(cards[0].isSelected);

        fx.Host.RunSeconds(TitleTime + 0.25f);
        fx.Host.PressKey(GameKey.Digit1);
        fx.Host.PressKey(GameKey.Digit2);
        // There are only two cards, so Digit8 has nothing to pick. Like the refused Digit2, it
        // must leave the first card in hand.
        fx.Host.PressKey(GameKey.Digit8);

        Assert.Equal([true, false], cards.Select(card => card.isSelected));

        // While the button is held a drag is under way, and keys pick up nothing.
        fx.Host.RightClick();
        fx.Host.Hold();
        fx.Host.PressKey(GameKey.Digit1);
        Assert.False(cards[0].isSelected);
    }

    [Fact]
    public void QPicksUpTheMineAndTheNextClickLaysItOnAFreeTile()
    {
        var field = new SkillField();
        var button = SkillField.Button("01");
        var position = SkillField.Position(2, 1);

        field.Host.PressKey(GameKey.Q);
        Assert.True(button.isSelected);
        Assert.False(SkillField.Button("02").isSelected);

        field.Host.MoveTo(position.Transform.Position);
        field.Host.Press(position.Transform.Position);
        field.Host.Release();

        Assert.True(button.isCountingdown);
        // If the object on the tile has a parent, that parent is compared with the single skill
        // object, otherwise the object itself. An empty tile gives null and fails the check.
        Assert.Same(Assert.Single(SkillField.SkillObjects), Master.Lane!.listUnitAtPosition[position]?.Parent ?? Master.Lane!.listUnitAtPosition[position]);
    }

    private static BattleFixture Running() => Running(out _);

    /// <summary>A running battle with three affordable cards of 50, 60 and 70 gold.</summary>
    private static BattleFixture Running(out List<UnitSelect> cards)
    {
        var fx = new BattleFixture(QuietLevel());
        cards = fx.Cards(Unit(price: 50), Unit(price: 60), Unit(price: 70));
        // The extra quarter second carries the battle past the end of the title, so the cards can
        // be used as soon as this returns.
        fx.Host.RunSeconds(TitleTime + 0.25f);
        return fx;
    }
}
