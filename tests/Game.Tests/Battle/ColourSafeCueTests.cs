/*
 * Checks the cues that add a shape to a colour: a strike through a price that cannot be paid, and
 * notches on health bars. Both tests switch the setting on Master.Settings while the battle runs
 * and then let frames pass, because the objects take up the change as they update. The card test
 * uses the quiet battle of BattleFixture, the bar test a bare GameTestHost.
 */
using LastLine.Game.Battle.Units;
using LastLine.Game.Battle.Zombies;
using LastLine.Game.Core;
using LastLine.Game.Tests.Battle.Flow;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.UI;
using static LastLine.Game.Tests.Battle.Flow.BattleFixture;

namespace LastLine.Game.Tests.Battle;

/// <summary>The second, colour-free sign of the cues told by red and green, shown only with the colour-safe cues on.</summary>
public sealed class ColourSafeCueTests
{
    [Fact]
    public void ACardTooDearHasItsPriceStruckThroughOnlyWithTheCuesOnAndOnlyWhileItCannotBePaid()
    {
        var fx = new BattleFixture(QuietLevel());
        var card = fx.Cards(Unit(price: 100)).Single();
        fx.Host.RunSeconds(TitleTime);
        // One gold short of the price of 100; with the cues off the strike must stay hidden.
        Gameplay.gold = 99;
        fx.Host.RunSeconds(0.25f);
        Assert.False(card.priceStrike!.ActiveSelf);

        Master.Settings!.SetColourSafeCues(true);
        fx.Host.RunSeconds(0.25f);
        Assert.True(card.priceStrike.ActiveSelf);
        // The strike comes on top of the colour and does not replace it.
        Assert.Equal(UnitSelect.UnaffordablePrice, card.priceLabel!.Color);

        // Gold equal to the price is enough, so the strike goes while the cues stay on.
        Gameplay.gold = 100;
        fx.Host.RunSeconds(0.25f);
        Assert.False(card.priceStrike.ActiveSelf);
    }

    [Theory]
    [InlineData("Prefabs/" + UnitController.GeneralTemplate)]
    [InlineData("Prefabs/" + EnemyController.GeneralTemplate)]
    public void AHealthBarIsNotchedAtEachQuarterWhileTheCuesAreOn(string template)
    {
        var host = new GameTestHost().Start(SceneNames.Play);
        var bar = Master.GetChildByName(host.Engine.Templates.Load(template)!.Instantiate(), "HealthBar")!;
        var notches = bar.FindChild(ColourSafeParts.NotchesName)!;
        host.Step();
        Assert.False(notches.ActiveSelf);

        Master.Settings!.SetColourSafeCues(true);
        host.Step();
        Assert.True(notches.ActiveSelf);
        // Three notches, at 25, 50 and 75 percent, divide a bar into quarters; the ends need none.
        Assert.Equal(3, notches.Children.Count);

        Master.Settings.SetColourSafeCues(false);
        host.Step();
        Assert.False(notches.ActiveSelf);
    }
}
