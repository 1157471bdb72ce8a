/*
 * Checks the skill panel's first block, the mine, for what it displays and for what its upgrade
 * button does. Stored upgrade levels are written before the menu starts, while the last level won
 * and the gems are set before the panel is shown, because the block is filled in on opening. A
 * click then goes through the panel's handler, which either charges the gems and raises the stored
 * level or writes a notice into that block. AssertButton and LitPips read the resulting state of
 * the button and the row of pips.
 */
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.UI.Panels;
using LastLine.Game.UI.Panels.Skills;
using LastLine.Platform.UI;
using static LastLine.Game.Tests.Menu.PanelDriver;

namespace LastLine.Game.Tests.Menu;

/// <summary>The shipped mine ("01") unlocks at level 4; its damage grows from 30 by 20 % a level and an upgrade costs 20 gems, then 1.9 times the last price.</summary>
public sealed class SkillPanelTests
{
    private const string Mine = "01";

    private const string MineDescription = "Lies on a free tile and blows up the first zombie to step on it";

    /// <summary>A locked skill shows a padlock on its button, not a price of 0 that reads as free; one too dear is faded yet takes the click that says what it needs.</summary>
    [Theory]
    [InlineData(0, 0, 1000, "skill_locked", null, false, false, 0, "30", "36")]
    [InlineData(3, 0, 20, "Skill_01_Icon", "20", true, true, 0, "30", "36")]
    [InlineData(3, 0, 19, "Skill_01_Icon", "20", false, true, 0, "30", "36")]
    [InlineData(3, 15, 1_000_000, "Skill_01_Icon", "303622", false, false, 15, "462.2", null)]
    [InlineData(3, 99, 1_000_000, "Skill_01_Icon", "303622", false, false, 15, "462.2", null)]
    public void ABlockShowsItsLockPriceButtonPipsAndEffectNowAndNext(
        int lastLevel, int storedLevel, int gems, string icon, string? price, bool buyable, bool clickable, int litPips, string damage, string? nextDamage)
    {
        var host = MenuHost(h => h.Stores.Plain.SetInt(SkillDataController.UpgradeKey + Mine, storedLevel));
        Master.LevelData!.lastLevel = lastLevel;
        Master.Stats!.Gem = gems;

        var block = Show<SkillPanelController>(host, SkillPanelTemplates.PanelPath).listSkillAssign[0];

        Assert.Equal(icon, Path.GetFileName(block.iconTexture!.Texture!.Path));
        // Winning level 3 is what opens level 4, so 3 is the lowest lastLevel at which the mine is
        // unlocked.
        Assert.Equal(lastLevel < 3, block.unlockAtLevelLabel!.GameObject.ActiveSelf);
        Assert.Equal("Unlock at level 4", block.unlockAtLevelLabel.Text);
        Assert.Equal(lastLevel >= 3, block.skillInfo!.ActiveSelf);
        Assert.Equal(price ?? "", block.gemRequireLabel!.Text);
        // A price and a padlock exclude each other: a null price in the table row means the lock
        // icon replaces the gem icon.
        Assert.Equal((price is not null, price is null), (block.Find("GemIcon")!.ActiveSelf, block.Find("LockIcon")!.ActiveSelf));
        AssertButton(block.upgradeSkillButtonPanel!, buyable, clickable);
        Assert.Equal(MineDescription, block.Label(SkillPanelController.DescriptionLabelName)!.Text);
        Assert.Equal(litPips, LitPips(block.listUpgradeProgressTexture));
        Assert.Equal(15, block.listUpgradeProgressTexture.Count);
        Assert.Equal(damage, block.Label("DamageValueLabel")!.Text);
        var next = block.Label("DamageValueLabel_Next")!;
        Assert.Equal(nextDamage is not null, next.GameObject.ActiveSelf);
        // At the last level the next value is hidden, so its text is compared with itself and only
        // its visibility counts.
        Assert.Equal(nextDamage ?? next.Text, next.Text);
    }

    [Fact]
    public void AnUpgradeChargesItsPriceOnceAndAClickTheGemsCannotPaySaysWhatItNeeds()
    {
        var host = MenuHost();
        Master.LevelData!.lastLevel = 3;
        // Enough for the first upgrade at 20, leaving 37, which is one gem short of the second
        // price of 20 × 1.9 = 38.
        Master.Stats!.Gem = 20 + 37;
        var panel = Show<SkillPanelController>(host, SkillPanelTemplates.PanelPath);
        var block = panel.listSkillAssign[0];
        var button = block.upgradeSkillButtonPanel!.GameObject;

        Click(host, button);
        // The second click cannot be paid: gems, level and the single buying sound stay as the
        // first one left them, and the notice appears.
        Click(host, button);

        Assert.Equal(37, Master.Stats!.Gem);
        Assert.Equal(1, host.Stores.Plain.GetInt(SkillDataController.UpgradeKey + Mine, 0));
        Assert.Equal("38", block.gemRequireLabel!.Text);
        Assert.Equal(1, LitPips(block.listUpgradeProgressTexture));
        Assert.Equal(("36", "43.2"), (block.Label("DamageValueLabel")!.Text, block.Label("DamageValueLabel_Next")!.Text));
        AssertButton(block.upgradeSkillButtonPanel, false, true);
        Assert.Single(host.Audio.Voices, voice => voice.Clip.Name == "snd_buy");
        Assert.Equal("Needs 38 gems \u2014 you have 37", block.Label(SkillPanelController.NoticeLabelName)!.Text);
        // The notice belongs to the clicked block; its neighbour's stays empty.
        Assert.Equal("", panel.listSkillAssign[1].Label(SkillPanelController.NoticeLabelName)!.Text);

        // Exactly the price is enough: the purchase leaves 0 gems and clears the notice.
        Master.Stats!.Gem = 38;
        Click(host, button);
        Assert.Equal((0, ""), (Master.Stats!.Gem, block.Label(SkillPanelController.NoticeLabelName)!.Text));
    }

    [Fact]
    public void ALockedSkillIsNotUpgradedEvenByAClickThatReachesThePanel()
    {
        var host = MenuHost();
        Master.Stats!.Gem = 1000;
        var panel = Show<SkillPanelController>(host, SkillPanelTemplates.PanelPath);
        var button = panel.listSkillAssign[0].upgradeSkillButtonPanel!.GameObject;

        Click(host, button);
        // The pointer click is stopped by the disabled button, so the handler is also called
        // directly to show that it checks the lock itself. The 1000 gems rule out a refusal over
        // price.
        panel.UpgardeSkillButton_OnClick(button);

        Assert.Equal(1000, Master.Stats!.Gem);
        Assert.Equal(0, Master.SkillData!.GetUpgradeSkillByID(Mine));
    }

    /// <summary>
    /// Fading and clicking are separate: a skill that is too dear is faded yet enabled, so its
    /// click can explain the price, while a locked or fully upgraded one is faded and disabled.
    /// </summary>
    private static void AssertButton(UIPanel panel, bool buyable, bool clickable)
    {
        Assert.Equal(buyable ? 1f : UpgradeDisplay.FadedAlpha, panel.Alpha);
        Assert.Equal(clickable, panel.GetComponent<UIButton>()!.IsEnabled);
    }

    /// <summary>
    /// A pip is lit when it carries the enabled texture; the unlit ones stay in the list, which is
    /// why its count is 15 at any level.
    /// </summary>
    private static int LitPips(IEnumerable<UITexture> pips) => pips.Count(pip => pip.Texture!.Path == UpgradeDisplay.EnabledIcon);
}
