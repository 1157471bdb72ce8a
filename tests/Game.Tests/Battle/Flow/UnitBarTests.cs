/*
 * Checks the unit bar from the building of its cards to the placing of a unit: locks, prices and
 * tints, and when a press is accepted or refused. Each test builds a BattleFixture on a quiet
 * level and adds its own cards; those that need a usable card then run past the level title. Input
 * goes through the fixture's host, and the outcome is read from the card, Gameplay.gold and the
 * lane controller's map from position to unit. A refused or abandoned placement must leave both
 * gold and map as they were.
 */
using LastLine.Game.Battle.Field;
using LastLine.Game.Battle.Units;
using LastLine.Game.Core;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;
using static LastLine.Game.Tests.Battle.Flow.BattleFixture;

namespace LastLine.Game.Tests.Battle.Flow;

public sealed class UnitBarTests
{
    [Fact]
    public void TheBarHasACardPerUnitInTableOrderLockedUntilItsLevelIsReached()
    {
        // With lastLevel at 2, the card for level 3 is open and the one for level 4 is locked, so
        // the boundary lies one level past the last.
        var fx = new BattleFixture(QuietLevel(), lastLevel: 2);

        // The first kind of the shipped art, so that its icon exists.
        var shipped = Unit(price: 75, unlockAtLevel: 1);
        shipped.UnitID = "01";
        var cards = fx.Cards(shipped, Unit(unlockAtLevel: 3), Unit(unlockAtLevel: 4));

        Assert.Equal([false, false, true], cards.Select(card => card.isLock));
        Assert.Equal("75", cards[0].priceLabel!.Text);
        // A locked card hides its price and swaps its icon for the tinted lock picture.
        Assert.Equal([true, true, false], cards.Select(card => card.priceRoot!.ActiveSelf));
        Assert.Equal("Textures/Characters/Units/Unit_01/Icon", cards[0].iconSprite!.Sprite?.Texture.Path);
        Assert.Equal(UnitSelect.LockedIconPath, cards[2].iconSprite!.Sprite?.Texture.Path);
        Assert.Equal(UnitSelect.LockedIconTint, cards[2].iconSprite!.Color);
        Assert.True(cards[0].Transform.Position.X < cards[1].Transform.Position.X);
    }

    [Fact]
    public void ACardTooDearIsGreyWithARedPriceAndRefusesPressesUntilTheGoldIsThere()
    {
        var fx = new BattleFixture(QuietLevel());
        var card = fx.Cards(Unit(price: 100)).Single();
        fx.Host.RunSeconds(TitleTime);
        // One gold short of the price. Later exactly 100 is enough, so the comparison includes the
        // price itself.
        Gameplay.gold = 99;
        // The card needs some running time to take in the new amount, so colours are read only
        // after this wait.
        fx.Host.RunSeconds(0.25f);

        Assert.Equal(UnitSelect.UnaffordableTint, card.GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(UnitSelect.UnaffordablePrice, card.priceLabel!.Color);
        fx.Host.Press(card.Transform.Position);
        Assert.False(card.isSelected);
        // Ends the refused press, so that the one below counts as a new press.
        fx.Host.Release();

        Gameplay.gold = 100;
        fx.Host.RunSeconds(0.25f);

        Assert.Equal(Color.White, card.GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(UnitSelect.AffordablePrice, card.priceLabel.Color);
        fx.Host.Press(card.Transform.Position);
        Assert.True(card.isSelected);
    }

    [Fact]
    public void ACardTappedWithoutADragTakesItsUnitBackUnpaid()
    {
        var fx = new BattleFixture(QuietLevel());
        var card = fx.Cards(Unit(price: 100)).Single();
        fx.Host.RunSeconds(TitleTime + 0.25f);
        var gold = Gameplay.gold;

        fx.Host.Tap(card.GameObject);

        Assert.False(card.isSelected);
        // Looks for living children rather than an empty root, so a destroyed unit that is still
        // listed does not fail the test.
        Assert.DoesNotContain(Gameplay.unitsRoot!.Children, unit => unit.IsAlive);
        Assert.Equal(gold, Gameplay.gold);
    }

    [Fact]
    public void AUnitDroppedOnAFreePositionIsPlacedInThatLaneAndPaidFor()
    {
        var fx = new BattleFixture(QuietLevel());
        var card = fx.Cards(Unit(price: 100)).Single();
        fx.Host.RunSeconds(TitleTime + 0.25f);
        var position = Master.Lane!.positionOfLane[3].Children[1];
        var gold = Gameplay.gold;

        // The drag presses on the card, which creates the unit, and releases over the tile, which
        // places it and takes the price.
        fx.Drag(card.Transform.Position, position.Transform.Position);

        var unit = Assert.Single(Master.Lane!.GetCharactersInLaneByTag(3, "Unit"));
        var controller = unit.GetComponent<UnitController>()!;
        Assert.Same(unit, Master.Lane!.listUnitAtPosition[position]);
        Assert.True(controller.status.IsActive);
        Assert.Equal(3, controller.status.CurrentLane);
        Assert.Equal(gold - 100, Gameplay.gold);
        Assert.Contains(fx.Host.Audio.Voices, voice => voice.Clip.Path.StartsWith("Audios/Sounds/snd_unitSet", StringComparison.Ordinal));
        // The tile markers are shown only while a unit is being placed, so after the drop each of
        // them must be hidden again.
        Assert.All(Master.Lane!.listUnitAtPosition.Keys, p => Assert.False(p.ActiveSelf));

        // The drop need not put the unit on the exact spot at once; after 0.35 s it has to stand
        // there to four decimals.
        fx.Host.RunSeconds(0.35f);
        Assert.Equal(position.Transform.Position.X, unit.Transform.Position.X, 4);
        Assert.Equal(position.Transform.Position.Y, unit.Transform.Position.Y, 4);
    }

    [Fact]
    public void AQuickDragWhosePressAndReleaseFallBetweenTwoFramesStillPlacesTheUnit()
    {
        var fx = new BattleFixture(QuietLevel());
        var card = fx.Cards(Unit(price: 100)).Single();
        fx.Host.RunSeconds(TitleTime + 0.25f);
        var position = Master.Lane!.positionOfLane[3].Children[1];
        var gold = Gameplay.gold;

        // Press, move and release all arrive before the next frame, so input read only as the
        // current state of the button would miss the drag altogether.
        fx.Host.DragWithinOneFrame(card.Transform.Position, position.Transform.Position);

        var unit = Assert.Single(Master.Lane!.GetCharactersInLaneByTag(3, "Unit"));
        Assert.Same(unit, Master.Lane!.listUnitAtPosition[position]);
        Assert.Equal(gold - 100, Gameplay.gold);
    }

    [Fact]
    public void AUnitReleasedAnywhereButAFreePositionDisappearsUnpaid()
    {
        var fx = new BattleFixture(QuietLevel());
        var cards = fx.Cards(Unit(), Unit());
        fx.Host.RunSeconds(TitleTime + 0.25f);
        var gold = Gameplay.gold;

        // The release point is the other card, which is not a tile, so the unit is dropped where
        // it cannot stand.
        fx.Drag(cards[0].Transform.Position, cards[1].Transform.Position);
        // One frame lets the discarded unit leave the units root before it is looked up by name.
        fx.Host.Step();

        Assert.False(cards[0].isSelected);
        Assert.Null(Master.GetChildByName(Gameplay.unitsRoot, "Unit"));
        Assert.Equal(gold, Gameplay.gold);
        Assert.All(Master.Lane!.listUnitAtPosition.Values, unit => Assert.Null(unit));
    }

    [Fact]
    public void WhileAJammingZombieIsActiveEveryCardShowsTheSignAndRefusesPresses()
    {
        var fx = new BattleFixture(QuietLevel());
        // The second card is locked until level 9, which shows that the sign appears on locked
        // cards too.
        var cards = fx.Cards(Unit(), Unit(unlockAtLevel: 9));
        fx.Host.RunSeconds(TitleTime);

        // Sets the flag directly, so the bar is tested without a zombie on the field.
        Gameplay.isBlockUnitSelectByEnemy = true;
        fx.Host.RunSeconds(0.25f);
        fx.Host.Press(cards[0].Transform.Position);

        Assert.All(cards, card => Assert.True(card.blockByZombie!.ActiveSelf));
        Assert.False(cards[0].isSelected);
        fx.Host.Release();

        Gameplay.isBlockUnitSelectByEnemy = false;
        fx.Host.RunSeconds(0.25f);
        Assert.All(cards, card => Assert.False(card.blockByZombie!.ActiveSelf));
    }

    [Fact]
    public void PressingACardBeforeTheTitleHasEndedDoesNothing()
    {
        var fx = new BattleFixture(QuietLevel());
        var card = fx.Cards(Unit()).Single();
        // Half a second in, the title is still playing.
        fx.Host.RunSeconds(0.5f);

        fx.Host.Press(card.Transform.Position);

        // The card itself could be selected, so the refusal comes from the battle not having
        // started and not from the card's price or lock.
        Assert.True(card.isCanSelect);
        Assert.False(card.isSelected);
        Assert.Null(Master.GetChildByName(Gameplay.unitsRoot, "Unit"));
    }
}
