using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;

namespace LastLine.Balance;

/// <summary>
/// How the balance player spends between battles, through the same operations as the menu's
/// upgrade panels. Stars: again and again the cheapest permanent upgrade it can pay for, of damage
/// or attack speed (damage first at equal price), of any unit kind it can use, each statistic up to
/// level 10; so all kinds grow evenly and the cheap first levels come first. Health, range and
/// critical chance are left alone: the units it places seldom die, and fire power is what holds a
/// lane as the zombies grow tougher level by level. Gems: in the same way the cheapest skill upgrade among the skills it can use. It never
/// buys energy: it waits for it.
/// </summary>
public static class UpgradePolicy
{
    public const int MaxUnitUpgradeLevel = 10;

    private static readonly string[] statistics = [UnitUpgradeType.Damage, UnitUpgradeType.AttackSpeed];

    /// <summary>Spends what the wallet holds; returns the upgrades bought, units first.</summary>
    public static (int Units, int Skills) Spend() => (SpendStars(), SpendGems());

    private static int SpendStars()
    {
        var units = Master.UnitData!;
        var bought = 0;
        while (CheapestUnitUpgrade(units) is { } upgrade && upgrade.Price <= Master.Stats!.Star)
        {
            units.doUpgradeUnitData(upgrade.UnitID, upgrade.Statistic);
            bought++;
        }

        return bought;
    }

    private static (string UnitID, string Statistic, int Price)? CheapestUnitUpgrade(UnitDataController units)
    {
        var next = Master.LevelData!.lastLevel + 1;
        return units.listUnitData
            .Where(unit => unit.UnlockAtLevel <= next)
            .SelectMany(unit => statistics.Select(statistic => (unit.UnitID, Statistic: statistic)))
            .Where(upgrade => units.GetCurrentUpgradedStats(upgrade.UnitID, upgrade.Statistic) < MaxUnitUpgradeLevel)
            .Select(upgrade => (upgrade.UnitID, upgrade.Statistic, Price: units.GetStarRequireUpgrade(upgrade.UnitID, upgrade.Statistic)))
            .OrderBy(upgrade => upgrade.Price)
            .Cast<(string, string, int)?>()
            .FirstOrDefault();
    }

    private static int SpendGems()
    {
        var skills = Master.SkillData!;
        var bought = 0;
        while (CheapestSkillUpgrade(skills) is { } skill && skills.GetGemRequireUpgrade(skill) <= Master.Stats!.Gem && skills.doUpgradeSkill(skill))
        {
            bought++;
        }

        return bought;
    }

    private static string? CheapestSkillUpgrade(SkillDataController skills)
    {
        var next = Master.LevelData!.lastLevel + 1;
        return skills.listSkillsData
            .Where(skill => skill.UnlockAtLevel <= next && skills.GetUpgradeSkillByID(skill.SkillID) < SkillDataController.MaxUpgradeLevel)
            .OrderBy(skill => skills.GetGemRequireUpgrade(skill.SkillID))
            .Select(skill => skill.SkillID)
            .FirstOrDefault();
    }
}
