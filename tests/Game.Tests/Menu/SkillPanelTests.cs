using LastLine.Game.Content;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.UI;
using LastLine.Platform.Core;
using LastLine.Platform.UI;
using static LastLine.Game.Tests.Menu.PanelDriver;

namespace LastLine.Game.Tests.Menu;

/// <summary>The shipped mine ("01") unlocks at level 4; its damage grows from 30 by 20 % a level and an upgrade costs 20 gems, then 1.9 times the last price.</summary>
[Collection(GameCollection.Name)]
public sealed class SkillPanelTests
{
    private const string Mine = "01";

    [Theory]
    [InlineData(0, 0, 1000, "skill_locked", "0", false, 0, "30", "36")]
    [InlineData(3, 0, 20, "Skill_01_Icon", "20", true, 0, "30", "36")]
    [InlineData(3, 0, 19, "Skill_01_Icon", "20", false, 0, "30", "36")]
    [InlineData(3, 15, 1_000_000, "Skill_01_Icon", "303622", false, 15, "462.2", null)]
    [InlineData(3, 99, 1_000_000, "Skill_01_Icon", "303622", false, 15, "462.2", null)]
    public void ABlockShowsItsLockPriceButtonPipsAndEffectNowAndNext(
        int lastLevel, int storedLevel, int gems, string icon, string price, bool buyable, int litPips, string damage, string? nextDamage)
    {
        var host = MenuHost(h => h.Stores.Plain.SetInt(SkillDataController.UpgradeKey + Mine, storedLevel));
        Master.LevelData!.lastLevel = lastLevel;
        Master.Stats!.Gem = gems;

        var block = Show<SkillPanelController>(host, SkillPanelTemplates.PanelPath).listSkillAssign[0];

        Assert.Equal(icon, Path.GetFileName(block.iconTexture!.Texture!.Path));
        Assert.Equal(lastLevel < 3, block.unlockAtLevelLabel!.GameObject.ActiveSelf);
        Assert.Equal("Unlock at level 4", block.unlockAtLevelLabel.Text);
        Assert.Equal(lastLevel >= 3, block.skillInfo!.ActiveSelf);
        Assert.Equal(price, block.gemRequireLabel!.Text);
        AssertButton(block.upgradeSkillButtonPanel!, buyable);
        Assert.Equal(litPips, LitPips(block.listUpgradeProgressTexture));
        Assert.Equal(15, block.listUpgradeProgressTexture.Count);
        Assert.Equal(damage, block.Label("DamageValueLabel")!.Text);
        var next = block.Label("DamageValueLabel_Next")!;
        Assert.Equal(nextDamage is not null, next.GameObject.ActiveSelf);
        Assert.Equal(nextDamage ?? next.Text, next.Text);
    }

    [Fact]
    public void AnUpgradeChargesItsPriceOnceAndShowsTheNextLevelAndPriceEvenUnderADoubleClick()
    {
        var host = MenuHost();
        Master.LevelData!.lastLevel = 3;
        Master.Stats!.Gem = 20 + 37;
        var panel = Show<SkillPanelController>(host, SkillPanelTemplates.PanelPath);
        var block = panel.listSkillAssign[0];
        var button = block.upgradeSkillButtonPanel!.GameObject;

        Click(host, button);
        Click(host, button);

        Assert.Equal(37, Master.Stats.Gem);
        Assert.Equal(1, host.Stores.Plain.GetInt(SkillDataController.UpgradeKey + Mine, 0));
        Assert.Equal("38", block.gemRequireLabel!.Text);
        Assert.Equal(1, LitPips(block.listUpgradeProgressTexture));
        Assert.Equal(("36", "43.2"), (block.Label("DamageValueLabel")!.Text, block.Label("DamageValueLabel_Next")!.Text));
        AssertButton(block.upgradeSkillButtonPanel, false);
        Assert.Single(host.Audio.Voices, voice => voice.Clip.Name == "snd_buy");
    }

    [Fact]
    public void ALockedSkillIsNotUpgradedEvenByAClickThatReachesThePanel()
    {
        var host = MenuHost();
        Master.Stats!.Gem = 1000;
        var panel = Show<SkillPanelController>(host, SkillPanelTemplates.PanelPath);
        var button = panel.listSkillAssign[0].upgradeSkillButtonPanel!.GameObject;

        Click(host, button);
        panel.UpgardeSkillButton_OnClick(button);

        Assert.Equal(1000, Master.Stats.Gem);
        Assert.Equal(0, Master.SkillData!.GetUpgradeSkillByID(Mine));
    }

    private static void AssertButton(UIPanel panel, bool buyable)
    {
        Assert.Equal(buyable ? 1f : UpgradeDisplay.FadedAlpha, panel.Alpha);
        Assert.Equal(buyable, panel.GetComponent<UIButton>()!.IsEnabled);
    }

    private static int LitPips(IEnumerable<UITexture> pips) => pips.Count(pip => pip.Texture!.Path == UpgradeDisplay.EnabledIcon);
}
