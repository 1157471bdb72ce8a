using LastLine.Game.Content;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.UI;
using LastLine.Platform.Core;
using LastLine.Platform.UI;
using static LastLine.Game.Tests.Menu.PanelDriver;

namespace LastLine.Game.Tests.Menu;

/// <summary>
/// The shipped units "01" (Rifleman) and "02" (Firefighter) are playable from level 1, "03" from
/// level 3; a statistic's first upgrade costs 150 stars and each one after it twice the last.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class UnitPanelTests
{
    private const string Damage = UnitUpgradeType.Damage;

    [Fact]
    public void UnlockedUnitsGetButtonsLockedOnesALockAndTheFirstIsSelectedAndShownLive()
    {
        var host = MenuHost();
        var panel = Show<UnitPanelController>(host, UnitPanelTemplates.PanelPath);

        var buttons = panel.unitSelectPanel!.Children;
        Assert.Equal(["Unit_01_Unlocked", "Unit_02_Unlocked", "Unit_03_Lock"], buttons.Take(3).Select(button => button.Name));
        Assert.Equal(buttons.Count - 2, buttons.Count(button => button.Name.EndsWith("_Lock", StringComparison.Ordinal)));
        Assert.Equal([UnitPanelController.SelectedTint, Color.White, UnitPanelController.LockedTint], buttons.Take(3).Select(button => Icon(button).Color));
        Assert.Equal("unit_lock", Path.GetFileName(Icon(buttons[2]).Texture!.Path));
        Assert.Equal("01", panel.unitSelectedID);
        Assert.Equal(["Rifleman", "50", "6", "6", "12"], PreviewTexts(panel));
        Assert.Equal("Unit_01", panel.unitShow!.Name);
        Assert.Equal(SceneLayers.UnitPreview, Master.GetChildByName(panel.unitShow, "Sprite")!.Layer);
    }

    [Fact]
    public void ALockedUnitSelectsNothingAndAUnitThatCannotBuyRangeShowsTheNoticeUntilAnotherIsSelected()
    {
        var host = MenuHost();
        var panel = Show<UnitPanelController>(host, UnitPanelTemplates.PanelPath);
        Master.Stats!.Star = 1000;

        Click(host, UnitIcon(panel, "Unit_03_Lock"));
        Assert.Equal("01", panel.unitSelectedID);
        Assert.Equal("Rifleman", panel.unitPreview.unitNameLabel!.Text);

        Click(host, UnitIcon(panel, "Unit_02_Unlocked"));
        var range = panel.upgradeStats.listUpgradeStatsDetail[UnitUpgradeType.Range];
        Assert.Equal(("02", "Firefighter"), (panel.unitSelectedID, panel.unitPreview.unitNameLabel.Text));
        Assert.Equal(UnitPanelController.NoRangeUpgradeText, range.alertLabel!.Text);
        Assert.True(range.alertLabel.GameObject.ActiveSelf);
        Assert.False(range.upgradeProgress!.ActiveSelf);
        Assert.Equal("0", range.starRequire!.Text);
        AssertButton(range.upgradeButtonPanel!, false);
        Assert.Equal([Color.White, UnitPanelController.SelectedTint], panel.listUnitSelectButton.Select(button => Icon(button).Color));

        Click(host, UnitIcon(panel, "Unit_01_Unlocked"));
        Assert.False(range.alertLabel.GameObject.ActiveSelf);
        Assert.True(range.upgradeProgress.ActiveSelf);
        Assert.Equal("150", range.starRequire.Text);
        AssertButton(range.upgradeButtonPanel!, true);
    }

    [Theory]
    [InlineData(0, 150, "150", true, 0)]
    [InlineData(0, 149, "150", false, 0)]
    [InlineData(3, 1200, "1200", true, 3)]
    [InlineData(10, 1_000_000, "Max", false, 10)]
    [InlineData(99, 1_000_000, "Max", false, 10)]
    public void ARowShowsItsPriceOrMaxItsPipsAndWhetherItCanBeBought(int storedLevel, int stars, string price, bool buyable, int litPips)
    {
        var host = MenuHost(h => h.Stores.Plain.SetInt(UnitDataController.UpgradeKey("01", Damage), storedLevel));
        Master.Stats!.Star = stars;

        var row = Show<UnitPanelController>(host, UnitPanelTemplates.PanelPath).upgradeStats.listUpgradeStatsDetail[Damage];

        Assert.Equal(price, row.starRequire!.Text);
        AssertButton(row.upgradeButtonPanel!, buyable);
        Assert.Equal(10, row.listUpgradeProgressTexture.Count);
        Assert.Equal(litPips, row.listUpgradeProgressTexture.Count(pip => pip.Texture!.Path == UpgradeDisplay.EnabledIcon));
    }

    [Fact]
    public void AnUpgradeChargesOnceRaisesTheValueAndTheNextPriceAndAClickItCannotPayChargesNothing()
    {
        var host = MenuHost();
        Master.Stats!.Star = 150 + 299;
        var panel = Show<UnitPanelController>(host, UnitPanelTemplates.PanelPath);
        var row = panel.upgradeStats.listUpgradeStatsDetail[Damage];
        var button = Master.GetChildByName(row.upgradeButtonPanel!.GameObject, "Button")!;

        Click(host, button);
        Click(host, button);
        panel.UpgradeButton_OnClick(button);

        Assert.Equal(299, Master.Stats.Star);
        Assert.Equal(1, host.Stores.Plain.GetInt(UnitDataController.UpgradeKey("01", Damage), 0));
        Assert.Equal(("300", 1), (row.starRequire!.Text, row.listUpgradeProgressTexture.Count(pip => pip.Texture!.Path == UpgradeDisplay.EnabledIcon)));
        Assert.Equal(LabelText.Number(Master.UnitData!.GetUnitDataWithUpgradeByID("01")!.Damage), row.statsValueLabel!.Text);
        Assert.NotEqual("24", row.statsValueLabel.Text);
        AssertButton(row.upgradeButtonPanel, false);
        Assert.Single(host.Audio.Voices, voice => voice.Clip.Name == "snd_buy");

        Master.Stats.Star += 1;
        panel.GameObject.SendMessage("OnOpen");
        AssertButton(row.upgradeButtonPanel, true);
    }

    private static UITexture Icon(GameObject button) => button.GetComponentInChildren<UITexture>()!;

    private static GameObject UnitIcon(UnitPanelController panel, string buttonName) => Child(panel, buttonName).FindChild("Icon")!;

    private static IEnumerable<string> PreviewTexts(UnitPanelController panel)
    {
        var preview = panel.unitPreview;
        return new[] { preview.unitNameLabel, preview.unitPriceLabel, preview.unitTimeCountdownLabel, preview.unitAmmoLabel, preview.unitNumberOfShootToUpgradeLabel }.Select(label => label!.Text);
    }

    private static void AssertButton(UIPanel panel, bool buyable)
    {
        Assert.Equal(buyable ? 1f : UpgradeDisplay.FadedAlpha, panel.Alpha);
        Assert.Equal(buyable, panel.GameObject.GetComponentInChildren<UIButton>()!.IsEnabled);
    }
}
