using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Platform.Core;

namespace LastLine.Game.Progress;

/// <summary>Buying unit and skill upgrades: the tables store the new level, the wallet pays. It lives with the wallet so the tables know no wallet.</summary>
public static class Purchases
{
    extension(UnitDataController units)
    {
        /// <summary>Buys one permanent upgrade: stores the new level at once, pays the price of the level before it, and returns the kind's new record.</summary>
        public UnitData? doUpgradeUnitData(string unitID, string upgradeType)
        {
            units.StoreNextUpgrade(unitID, upgradeType);
            if (Master.Stats is { } wallet)
            {
                wallet.Star -= units.GetStarRequireUpgrade(unitID, upgradeType);
            }

            units.LoadUnitUpgradeData();
            return units.GetUnitDataWithUpgradeByID(unitID);
        }
    }

    extension(SkillDataController skills)
    {
        /// <summary>Raises the skill one level and pays for it from the wallet; false, with a log line, when the upgrade cannot be made.</summary>
        public bool doUpgradeSkill(string skillID)
        {
            if (UpgradeRefusal(skills, skillID) is { } refusal)
            {
                Application.LogWarning($"Skill \"{skillID}\" is not upgraded: {refusal}.");
                return false;
            }

            var price = skills.GetGemRequireUpgrade(skillID);
            skills.StoreNextLevel(skillID);
            Master.Stats!.Gem -= price;
            skills.LoadAllSkillData();
            return true;
        }
    }

    private static string? UpgradeRefusal(SkillDataController skills, string skillID)
    {
        if (skills.LevelRefusal(skillID) is { } refusal)
        {
            return refusal;
        }

        if (Master.Stats is not { } wallet)
        {
            return "there is no wallet to pay from";
        }

        var price = skills.GetGemRequireUpgrade(skillID);
        return wallet.Gem < price ? $"it costs {price} gems and the wallet holds {wallet.Gem}" : null;
    }
}
