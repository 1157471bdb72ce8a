/*
 * Tests the unit panel: which units can be selected, what the preview shows, and how upgrade rows
 * present and charge their price. A test builds a menu host, sets stored levels and the star
 * balance in Master.Stats, shows the panel and clicks its objects, then reads the panel's own
 * fields. A row shows what it read at its last refresh, so a balance changed from outside needs a
 * new selection or an OnOpen message before the row follows it. The helpers at the end turn
 * buttons and rows into comparable values.
 */
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.UI;
using LastLine.Game.UI.Panels;
using LastLine.Game.UI.Panels.Units;
using LastLine.Platform.Core;
using LastLine.Platform.UI;
using static LastLine.Game.Tests.Menu.PanelDriver;

namespace LastLine.Game.Tests.Menu;

/// <summary>
/// The shipped units "01" (Rifleman) and "02" (Firefighter) are playable from level 1, "03" from
/// level 3; a statistic's first upgrade costs 150 stars and each one after it twice the last.
/// </summary>
public sealed class UnitPanelTests
{
    private const string Damage = UnitUpgradeType.Damage;

    /// <summary>The selected unit is lit by its highlight at full colour; a locked one names the level it comes at.</summary>
    [Fact]
    public void UnlockedUnitsGetButtonsLockedOnesALockAndTheirLevelAndTheFirstIsSelectedAndShownLive()
    {
        // Nothing is stored, so the player is at level 1 and only the first two units are
        // unlocked.
        var host = MenuHost();
        var panel = Show<UnitPanelController>(host, UnitPanelTemplates.PanelPath);

        var buttons = panel.unitSelectPanel!.Children;
        Assert.Equal(["Unit_01_Unlocked", "Unit_02_Unlocked", "Unit_03_Lock"], buttons.Take(3).Select(button => button.Name));
        // Every button after the first two must be a locked one, however many units the data
        // holds.
        Assert.Equal(buttons.Count - 2, buttons.Count(button => button.Name.EndsWith("_Lock", StringComparison.Ordinal)));
        Assert.Equal([Color.White, Color.White, UnitPanelController.LockedTint], buttons.Take(3).Select(button => Icon(button).Color));
        Assert.Equal([true, false, false], buttons.Take(3).Select(button => button.FindChild(UnitPanelController.HighlightName)!.ActiveSelf));
        Assert.Equal("unit_lock", Path.GetFileName(Icon(buttons[2]).Texture!.Path));
        Assert.Equal([null, null, "Level 3"], buttons.Take(3).Select(UnlockLevelShown));
        // The last button needs level 28, the figure to keep in mind where other tests store a
        // level to unlock units.
        Assert.Equal("Level 28", UnlockLevelShown(buttons[^1]));
        Assert.Equal("01", panel.unitSelectedID);
        // The texts come in the order PreviewTexts lists them: name, description, price,
        // countdown, ammo and shots.
        Assert.Equal(["Rifleman", "Two quick shots a burst: a steady all-rounder", "50", "6", "6", "12"], PreviewTexts(panel));
        Assert.Equal("Unit_01", panel.unitShow!.Name);
        // The live unit's sprite must be on the preview layer, and not keep the layer it has in
        // battle.
        Assert.Equal(SceneLayers.UnitPreview, Master.GetChildByName(panel.unitShow, "Sprite")!.Layer);
        Assert.Equal(["Damage", "Health", "Attack speed", "Range", "Critical"], panel.upgradeStats.listUpgradeStatsDetail.Values.Select(row => row.title!.Text));
    }

    [Fact]
    public void ALockedUnitSelectsNothingAndSaysWhenItUnlocks()
    {
        var host = MenuHost();
        var panel = Show<UnitPanelController>(host, UnitPanelTemplates.PanelPath);

        Click(host, UnitIcon(panel, "Unit_03_Lock"));

        // The click on a locked unit is refused as a whole: the selected ID, the preview and the
        // highlight stay with "01", and only the notice changes.
        Assert.Equal(("01", "Rifleman"), (panel.unitSelectedID, panel.unitPreview.unitNameLabel!.Text));
        Assert.Equal("The Sniper unlocks at level 3", panel.noticeLabel!.Text);
        // Only two values are expected because listUnitSelectButton holds the unlocked units
        // alone, without the locked buttons.
        Assert.Equal([true, false], panel.listUnitSelectButton.Select(button => button.FindChild(UnitPanelController.HighlightName)!.ActiveSelf));

        // A selection that succeeds also clears the notice left by the refused one.
        Click(host, UnitIcon(panel, "Unit_02_Unlocked"));
        Assert.Equal("", panel.noticeLabel.Text);
        Assert.Equal([false, true], panel.listUnitSelectButton.Select(button => button.FindChild(UnitPanelController.HighlightName)!.ActiveSelf));
    }

    /// <summary>The three kinds whose reach is fixed show no price on the range row, a price of 0 would read as free, and say why in words.</summary>
    [Theory]
    [InlineData("02", "The Firefighter has no range to upgrade")]
    [InlineData("06", "The Kid has no range to upgrade")]
    [InlineData("08", "The Inventor has no range to upgrade")]
    public void AUnitThatCannotBuyRangeShowsNoPriceAndWhyUntilAnotherIsSelected(string unitID, string notice)
    {
        // Level 30 lies above the highest unlock level, 28, so the units of all three cases have
        // an unlocked button to click.
        var host = MenuHost(h => h.Stores.Protected.SetInt(LevelDataController.LastLevelKey, 30));
        var panel = Show<UnitPanelController>(host, UnitPanelTemplates.PanelPath);
        // With 1000 stars the first price of 150 is affordable, so a faded button can only come
        // from the unit having no range to buy. The balance is set after the panel is shown, and
        // the click below refreshes the rows with it.
        Master.Stats!.Star = 1000;
        var range = panel.upgradeStats.listUpgradeStatsDetail[UnitUpgradeType.Range];

        Click(host, UnitIcon(panel, $"Unit_{unitID}_Unlocked"));

        Assert.Equal(unitID, panel.unitSelectedID);
        Assert.Equal(notice, range.alertLabel!.Text);
        Assert.True(range.alertLabel.GameObject.ActiveSelf);
        Assert.False(range.upgradeProgress!.ActiveSelf);
        Assert.Equal((UpgradeDisplay.NoPrice, false), (range.starRequire!.Text, range.starIcon!.ActiveSelf));
        AssertButton(range.upgradeButtonPanel!, false, false);

        // The same row object serves both units, so whatever was hidden for the first must be
        // brought back: the progress, the price with its star, and the button.
        Click(host, UnitIcon(panel, "Unit_01_Unlocked"));
        Assert.False(range.alertLabel.GameObject.ActiveSelf);
        Assert.True(range.upgradeProgress.ActiveSelf);
        Assert.Equal(("150", true), (range.starRequire.Text, range.starIcon.ActiveSelf));
        AssertButton(range.upgradeButtonPanel!, true, true);
    }

    /// <summary>A row too dear is faded yet takes the click that says what it needs; one at the top level takes none.</summary>
    [Theory]
    [InlineData(0, 150, "150", true, true, 0)]
    [InlineData(0, 149, "150", false, true, 0)]
    [InlineData(3, 1200, "1200", true, true, 3)]
    [InlineData(10, 1_000_000, "Max", false, false, 10)]
    [InlineData(99, 1_000_000, "Max", false, false, 10)]
    public void ARowShowsItsPriceOrMaxItsPipsAndWhetherItCanBeBought(int storedLevel, int stars, string price, bool buyable, bool clickable, int litPips)
    {
        // Level and stars must be in place before the panel is shown, as the row is read without
        // another refresh. At level 3 the price is 150 doubled three times, 1200, and a balance
        // equal to the price is enough while 149 for 150 is not. A stored 99 is treated as the top
        // level, 10.
        var host = MenuHost(h => h.Stores.Plain.SetInt(UnitDataController.UpgradeKey("01", Damage), storedLevel));
        Master.Stats!.Star = stars;

        var row = Show<UnitPanelController>(host, UnitPanelTemplates.PanelPath).upgradeStats.listUpgradeStatsDetail[Damage];

        Assert.Equal(price, row.starRequire!.Text);
        AssertButton(row.upgradeButtonPanel!, buyable, clickable);
        // Ten pips exist at any level; only the texture tells a lit one from an unlit one.
        Assert.Equal(10, row.listUpgradeProgressTexture.Count);
        Assert.Equal(litPips, row.listUpgradeProgressTexture.Count(pip => pip.Texture!.Path == UpgradeDisplay.EnabledIcon));
    }

    [Fact]
    public void AnUpgradeChargesOnceRaisesTheValueAndTheNextPriceAndAClickItCannotPayChargesNothingAndSaysWhatItNeeds()
    {
        var host = MenuHost();
        // 449 stars pay the first price of 150 and leave 299, one short of the second price of
        // 300.
        Master.Stats!.Star = 150 + 299;
        var panel = Show<UnitPanelController>(host, UnitPanelTemplates.PanelPath);
        var row = panel.upgradeStats.listUpgradeStatsDetail[Damage];
        var button = Master.GetChildByName(row.upgradeButtonPanel!.GameObject, "Button")!;

        // Three attempts follow: the first buys, the second is refused for lack of stars, and the
        // third calls the handler directly, so that the check on the balance is proved to sit in
        // the handler and not only in the button.
        Click(host, button);
        Click(host, button);
        panel.UpgradeButton_OnClick(button);

        // One charge, one stored level and one sound for three attempts: a second purchase would
        // show in any of them.
        Assert.Equal(299, Master.Stats!.Star);
        Assert.Equal(1, host.Stores.Plain.GetInt(UnitDataController.UpgradeKey("01", Damage), 0));
        Assert.Equal(("300", 1), (row.starRequire!.Text, row.listUpgradeProgressTexture.Count(pip => pip.Texture!.Path == UpgradeDisplay.EnabledIcon)));
        // The label is compared with the upgraded data, and then with a fixed text, so that label
        // and data cannot agree on a value that was never raised.
        Assert.Equal(LabelText.Number(Master.UnitData!.GetUnitDataWithUpgradeByID("01")!.Damage), row.statsValueLabel!.Text);
        Assert.NotEqual("24", row.statsValueLabel.Text);
        AssertButton(row.upgradeButtonPanel, false, true);
        Assert.Single(host.Audio.Voices, voice => voice.Clip.Name == "snd_buy");
        Assert.Equal("Needs 300 stars \u2014 you have 299", panel.noticeLabel!.Text);

        // One more star makes exactly 300. The wallet changed behind the panel's back, so OnOpen
        // is sent to make the row compare again; it also drops the old notice.
        Master.Stats!.Star += 1;
        panel.GameObject.SendMessage("OnOpen");
        AssertButton(row.upgradeButtonPanel, true, true);
        Assert.Equal("", panel.noticeLabel.Text);
    }

    /// <summary>The first tap of a new player who has earned some stars, but not enough for a level.</summary>
    [Fact]
    public void TappingAnUpgradeTheStarsCannotPayShowsWhatItNeedsAndSpendsNothing()
    {
        var host = MenuHost();
        Master.Stats!.Star = 83;
        var panel = Show<UnitPanelController>(host, UnitPanelTemplates.PanelPath);
        var row = panel.upgradeStats.listUpgradeStatsDetail[UnitUpgradeType.Health];

        Click(host, Master.GetChildByName(row.upgradeButtonPanel!.GameObject, "Button")!);

        // The notice names both the price and the balance, which makes the refusal visible
        // although the button took the click.
        Assert.Equal("Needs 150 stars \u2014 you have 83", panel.noticeLabel!.Text);
        Assert.Equal(83, Master.Stats!.Star);
        // The level is checked beside the stars, since an upgrade given for free would leave the
        // balance at 83 as well.
        Assert.Equal(0, Master.UnitData!.GetCurrentUpgradedStats("01", UnitUpgradeType.Health));
        Assert.DoesNotContain(host.Audio.Voices, voice => voice.Clip.Name == "snd_buy");
    }

    private static UITexture Icon(GameObject button) => button.GetComponentInChildren<UITexture>()!;

    /// <summary>
    /// The click goes to the button's "Icon" child and not to the named button object itself.
    /// </summary>
    private static GameObject UnitIcon(UnitPanelController panel, string buttonName) => Child(panel, buttonName).FindChild("Icon")!;

    private static IEnumerable<string> PreviewTexts(UnitPanelController panel)
    {
        var preview = panel.unitPreview;
        // The order matters: the expected list in the test is matched by position.
        return new[] { preview.unitNameLabel, preview.unitDescriptionLabel, preview.unitPriceLabel, preview.unitTimeCountdownLabel, preview.unitAmmoLabel, preview.unitNumberOfShootToUpgradeLabel }.Select(label => label!.Text);
    }

    /// <summary>The unlock level on a unit's button, or none where it is hidden.</summary>
    private static string? UnlockLevelShown(GameObject button)
    {
        // The label object is found even while hidden, so its visibility is asked separately; a
        // hidden label gives null whatever text it holds.
        var label = Master.GetChildByName(button, "UnlockAtLevelValue")!;
        return label.ActiveInHierarchy ? label.GetComponent<UILabel>()!.Text : null;
    }

    /// <summary>
    /// Fading and clicking are separate: (true, true) is affordable, (false, true) too dear but
    /// still able to explain itself, and (false, false) has nothing to buy.
    /// </summary>
    private static void AssertButton(UIPanel panel, bool buyable, bool clickable)
    {
        Assert.Equal(buyable ? 1f : UpgradeDisplay.FadedAlpha, panel.Alpha);
        Assert.Equal(clickable, panel.GameObject.GetComponentInChildren<UIButton>()!.IsEnabled);
    }
}
