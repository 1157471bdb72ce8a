/*
 * Runs the skill data controller over the shipped skill table in a started menu scene. The tests
 * share no helper methods: each sets its state through the host's stores or the Master singletons
 * (upgrade levels, gems, last level won), calls one or two controller methods, and reads the
 * outcome from the skill records, wallet, store, log or open dialog. A level written to the store
 * reaches the controller through LoadAllSkillData, so that call has to follow the write. xUnit
 * builds a new instance of the class for each case, so every case starts a host of its own.
 */
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.Services;
using static LastLine.Game.Tests.UI.DialogDriver;

namespace LastLine.Game.Tests.Data;

/// <summary>The shipped skill table in the menu scene, with upgrade levels set in the plain store as a player's file holds them.</summary>
public sealed class SkillDataControllerTests
{
    private readonly GameTestHost host = new GameTestHost().Start(SceneNames.Menu);

    /// <summary>
    /// Looked up through Master on each use, so it needs the menu scene that the host field starts.
    /// </summary>
    private static SkillDataController Skills => Master.SkillData!;

    [Fact]
    public void TheTableKeepsItsOrderAndTheEffectRecordsTakeTheirSkillsByPosition()
    {
        // The order matters because the effect records are filled by position: entry 1 feeds
        // skill_02_data and entry 2 feeds skill_03_data. Reordering the table would give a skill
        // another one's name and countdown.
        Assert.Equal(["01", "02", "03"], Skills.listSkillsData.Select(skill => skill.SkillID));
        Assert.Equal(3, Skills.totalSkill);
        Assert.Equal(Skills.listSkillsData[1].SkillName, Skills.skill_02_data.SkillName);
        Assert.Equal(Skills.listSkillsData[2].TimeCountdown, Skills.skill_03_data.TimeCountdown);
        Assert.Same(Skills.listSkillsData[0], Skills.GetSkillDataByID("01"));
        // Ids are matched as text, so "1" does not find "01".
        Assert.Null(Skills.GetSkillDataByID("1"));
    }

    /// <summary>Every skill at level L: mine damage, freeze time and size, air-strike damage (and range), and the price of the next upgrade.</summary>
    [Theory]
    [InlineData(0, 30, 2, 25, 40, 20)]
    [InlineData(1, 36, 2.4, 30, 48, 38)]
    [InlineData(2, 43.2, 2.9, 36, 57.6, 72)]
    [InlineData(3, 51.8, 3.5, 43.2, 69.1, 137)]
    [InlineData(4, 62.2, 4.1, 51.8, 82.9, 260)]
    [InlineData(5, 74.6, 5, 62.2, 99.5, 495)]
    [InlineData(15, 462.2, 30.8, 385.2, 616.3, 303_622)]
    public void EffectValuesGrowTwentyPercentALevelFromTheirBasesAndPricesNinety(int level, float mine, float freezeTime, float freezeSize, float strike, int price)
    {
        foreach (var id in SkillDataController.SkillIDs)
        {
            host.Stores.Plain.SetInt(SkillDataController.UpgradeKey + id, level);
        }

        // Loading already applies the levels, as the stored-level test below sees the new damage
        // without a second call. Calling SetSkillWithUpgrade after it must change nothing, because
        // the values grow from the fixed bases and not from the current ones.
        Skills.LoadAllSkillData();
        Skills.SetSkillWithUpgrade();

        // Growth is compounded first and rounded to one decimal once, at the end. Freeze time at
        // level 4 is 2 × 1.2^4 = 4.147, so 4.1; rounding at each level would give 2.4, 2.9, 3.5
        // and then 4.2.
        Assert.Equal(
            (mine, freezeTime, freezeSize, strike, strike),
            (Skills.skill_01_data.Damage, Skills.skill_02_data.FreezeTime, Skills.skill_02_data.Raridus, Skills.skill_03_data.Damage, Skills.skill_03_data.Range));
        // Prices are 20 × 1.9^level with the fraction dropped, not rounded: level 4 gives 260.64
        // and costs 260.
        Assert.All(SkillDataController.SkillIDs, id => Assert.Equal(price, Skills.GetGemRequireUpgrade(id)));
    }

    [Fact]
    public void AnUpgradeSpendsItsPriceFromTheWalletAndRaisesOnlyThatSkill()
    {
        Master.Stats!.Gem = 100;

        // From level 0 the price is 20, so 100 gems leave 80. The effect values are fresh without
        // another load: 2 × 1.2 = 2.4 seconds and 25 × 1.2 = 30 in size.
        Assert.True(Skills.doUpgradeSkill("02"));

        Assert.Equal(80, Master.Stats!.Gem);
        Assert.Equal(1, host.Stores.Plain.GetInt(SkillDataController.UpgradeKey + "02", 0));
        Assert.Equal((2.4f, 30f, 38), (Skills.skill_02_data.FreezeTime, Skills.skill_02_data.Raridus, Skills.GetGemRequireUpgrade("02")));
        Assert.Equal((30f, 40f, 0, 0), (Skills.skill_01_data.Damage, Skills.skill_03_data.Damage, Skills.GetUpgradeSkillByID("01"), Skills.GetUpgradeSkillByID("03")));
    }

    /// <summary>
    /// Each row leaves one reason to refuse. 19 gems are one short of the first price, a million
    /// gems would cover the 303,622 asked at level 15, so only the cap stands in the way, and "04"
    /// is not in the table.
    /// </summary>
    [Theory]
    [InlineData("02", 0, 19, "it costs 20 gems and the wallet holds 19")]
    [InlineData("02", 15, 1_000_000, "it is at level 15, the highest")]
    [InlineData("04", 0, 100, "the skill table has no such skill")]
    public void AnUpgradeThatCannotBePaidOrGoesPastTheTopIsRefusedAndLogged(string id, int level, int gems, string why)
    {
        host.Stores.Plain.SetInt(SkillDataController.UpgradeKey + id, level);
        Skills.LoadAllSkillData();
        Master.Stats!.Gem = gems;

        Assert.False(Skills.doUpgradeSkill(id));

        // A refusal must leave both sides untouched: no gems taken and no level stored.
        Assert.Equal(gems, Master.Stats!.Gem);
        Assert.Equal(level, host.Stores.Plain.GetInt(SkillDataController.UpgradeKey + id, 0));
        Assert.True(host.Log.Contains($"Skill \"{id}\" is not upgraded: {why}."));
    }

    [Theory]
    [InlineData(99, 15)]
    [InlineData(-3, 0)]
    public void AStoredLevelOutsideTheRangeIsPutBackStoredSoAndLogged(int stored, int level)
    {
        // Written straight to the store, past the controller, as a damaged or edited save would
        // hold it.
        host.Stores.Plain.SetInt(SkillDataController.UpgradeKey + "01", stored);

        Skills.LoadAllSkillData();

        Assert.Equal(level, Skills.GetUpgradeSkillByID("01"));
        // The corrected level goes back to the store as well as into memory: 99 becomes 15 and -3
        // becomes 0. The damage is then worked out from the corrected level.
        Assert.Equal(level, host.Stores.Plain.GetInt(SkillDataController.UpgradeKey + "01", 0));
        Assert.Equal(Master.IncreaseValues(Skill_01_Data.BaseDamage, level, 20), Skills.skill_01_data.Damage);
        var warning = Assert.Single(host.Log.Lines, line => line.Message.Contains("UpgradeSkill_01", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Warning, warning.Level);
    }

    /// <summary>The shipped skills unlock at levels 4, 10 and 18: each is usable once the level before it is won.</summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(3, "01")]
    [InlineData(9, "01 02")]
    [InlineData(16, "01 02")]
    [InlineData(17, "01 02 03")]
    public void ASkillIsAvailableAsSoonAsItsLevelCanBePlayed(int lastLevel, string available)
    {
        // The level that can be played is lastLevel + 1. With 3 won, level 4 is open and skill 01
        // with it; with 16 won, level 17 is still one short of skill 03.
        Master.LevelData!.lastLevel = lastLevel;

        Skills.LoadSkillsAvaiable();

        Assert.Equal(available, string.Join(' ', Skills.listSkillsAvaiable.Select(skill => skill.SkillID)));
    }

    [Fact]
    public void ALevelWithoutNewSkillsHandsOnAtOnceWithoutADialog()
    {
        // Five levels won makes level 6 the next, which lies between the unlocks at 4 and 10. The
        // callback has to run inside CheckSkillUnlock itself, as no frame is stepped before it is
        // counted.
        Master.LevelData!.lastLevel = 5;
        var followedUp = 0;

        Assert.Null(Skills.GetUnlockSkillAtLevel(6));
        Skills.CheckSkillUnlock(() => followedUp++);

        Assert.Equal(1, followedUp);
        Assert.Empty(Dialog.listDialogShowing);
    }

    [Fact]
    public void SkillsUnlockingTogetherAreAnnouncedOnceWithTheFirstPicturedAndTheNextStepWhenClosed()
    {
        Master.LevelData!.lastLevel = 9;
        // Moves skill 03 from level 18 to 10 in the loaded table, so that it unlocks together with
        // skill 02.
        Skills.GetSkillDataByID("03")!.UnlockAtLevel = 10;
        var followedUp = 0;

        Skills.CheckSkillUnlock(() => followedUp++);
        host.RunSeconds(SlideTime);
        var unlock = Assert.Single(Dialog.listDialogShowing).GetComponent<NewSkillUnlockDialog>()!;

        Assert.Equal("Textures/Skills/Skill_02/Skill_02_Card", unlock.skillTexture!.Texture!.Path);
        Assert.Equal(Skills.GetSkillDataByID("02")!.SkillName, unlock.skillNameLabel!.Text);
        // One log line names all the skills announced, each id followed by a dash, while the
        // dialog shows only the first in table order.
        Assert.True(host.Log.Contains("SkillUnlock 02-03-"));
        Assert.Contains(host.Audio.Voices, v => v.Clip.Name == UnlockAnnouncement.UnlockSound);
        // The unlock sound takes the place of the usual dialog sound, so the two do not play over
        // each other.
        Assert.DoesNotContain(host.Audio.Voices, v => v.Clip.Name == DialogController.ShowHideSound);
        Assert.Equal(0, followedUp);

        Click(host, unlock, "OkButton");
        Assert.Equal(1, followedUp);
    }
}
