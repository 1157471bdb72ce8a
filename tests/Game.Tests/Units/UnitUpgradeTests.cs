/*
 * Follows an upgrade from its offer through the hold to the payment, with enough gold, with too
 * little, and with the finger lifted early. OfferingUpgrade brings a unit to the point where the
 * alert shows; a test then presses the unit's body and holds for a number of frames. Gold lives in
 * the shared Gameplay object, so it is set and read there and not on the unit. The last test
 * covers the look an upgraded unit wears.
 */
using LastLine.Game.Battle.Units;
using LastLine.Game.Core;
using LastLine.Platform.Animation;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;

namespace LastLine.Game.Tests.Units;

/// <summary>The in-battle upgrade, bought by holding a unit that has fired enough shots while the player has twice its price.</summary>
public sealed class UnitUpgradeTests
{
    private static readonly Color red = Color.FromHex("#E8413C");

    [Fact]
    public void HoldingAnOfferedUpgradeWithEnoughGoldBuysItAndHealsTheUnitToItsNewHealth()
    {
        var field = new UnitField();
        var unit = OfferingUpgrade(field, gold: 1000);
        // Taken before the hold, because the purchase changes Health in the unit's own data.
        var before = unit.data!.Health;
        // Lowered so that the later comparison with the new maximum proves healing and not merely
        // an undamaged unit.
        unit.status.CurrentHealth = 10;
        Assert.True(unit.bars.upgradeAlert!.ActiveSelf);

        field.Host.Press(UnitField.BodyOf(unit));
        // Sixty held frames leave the bar short of full, as the test of lifting early shows;
        // seventy-five complete it.
        field.Host.Hold(75);

        Assert.True(unit.status.IsUpgraded);
        Assert.Equal(1000 - 2 * unit.data.Price, UnitField.Gameplay.gold);
        Assert.Equal(Master.IncreaseValues(before, 1, 12), unit.data.Health);
        Assert.Equal(unit.data.Health, unit.status.CurrentHealth);
        Assert.False(unit.bars.upgradeAlert.ActiveSelf);
    }

    [Fact]
    public void WithoutEnoughGoldTheBarWaitsInRedAndFillsOnceTheGoldSuffices()
    {
        var field = new UnitField();
        var unit = OfferingUpgrade(field, gold: 0);
        // One coin short of the cost: with a price of 100 this would be 199 against 200.
        UnitField.Gameplay.gold = 2 * unit.data!.Price - 1;

        field.Host.Press(UnitField.BodyOf(unit));
        // Longer than the 75 frames that suffice with enough gold, so only the missing coin can be
        // holding the bar at zero.
        field.Host.Hold(120);

        Assert.False(unit.status.IsUpgraded);
        Assert.Equal(0f, unit.bars.upgradeBar!.Value);
        Assert.Equal(red, unit.bars.priceUpgrade!.Color);
        Assert.DoesNotContain(field.Host.Audio.Voices, voice => voice.Clip.Name == "snd_unitUpgrading" && voice.IsPlaying);

        // The finger is still down, so the waiting hold must start filling by itself. Gold now
        // equals the cost exactly, which is why nothing is left after the purchase.
        UnitField.Gameplay.gold += 1;
        field.Host.Hold(70);

        Assert.True(unit.status.IsUpgraded);
        Assert.Equal(0, UnitField.Gameplay.gold);
    }

    [Fact]
    public void LiftingTheFingerBeforeTheBarIsFullPaysNothingAndEmptiesTheBar()
    {
        var field = new UnitField();
        var unit = OfferingUpgrade(field, gold: 500);

        field.Host.Press(UnitField.BodyOf(unit));
        // The first six frames allow for the hold to be recognised; the other 54 bring the bar to
        // about nine tenths, so the release comes just before payment.
        field.Host.Hold(6 + 54);
        Assert.InRange(unit.bars.upgradeBar!.Value, 0.8f, 0.95f);
        field.Host.Release();
        field.Host.Step(3);

        Assert.False(unit.status.IsUpgraded);
        Assert.Equal(500, UnitField.Gameplay.gold);
        Assert.Equal(0f, unit.bars.upgradeBar.Value);
        Assert.False(unit.bars.upgradeBar.GameObject.ActiveSelf);
    }

    /// <summary>The shared state machine plays the normal look's frames; the unit shows the same frame of its own look.</summary>
    [Theory]
    [InlineData(false, "Textures/Characters/Units/Unit_03/Normal/Idle/")]
    [InlineData(true, "Textures/Characters/Units/Unit_03/Upgrade/Idle/")]
    public void AUnitShowsTheAnimatorsFrameInItsOwnLook(bool upgraded, string folder)
    {
        var field = new UnitField();
        var unit = field.Place("03");
        unit.status.IsUpgraded = upgraded;
        var animator = unit.GetComponent<Animator>()!;
        var renderer = Master.GetChildByName(unit.GameObject, "Sprite")!.GetComponent<SpriteRenderer>()!;

        // Takes five samples seven frames apart, so the comparison isn't made on one animation
        // frame alone.
        for (var frame = 0; frame < 30; frame += 7)
        {
            field.Host.Step(7);
            Assert.Equal(folder + animator.CurrentFrame!.Name, renderer.Sprite!.Texture.Path);
        }
    }

    /// <summary>A placed unit that has fired the shots its upgrade needs.</summary>
    private static UnitController OfferingUpgrade(UnitField field, int gold)
    {
        UnitField.Gameplay.gold = gold;
        var unit = field.Place("01");
        // Sets the counter straight to the threshold instead of firing the shots; the half second
        // after it gives the unit's ticks time to raise the alert.
        unit.status.CurrentShoot = unit.data!.NumberOfShootToUpgrade;
        field.Host.RunSeconds(0.5f);
        return unit;
    }
}
