namespace LastLine.Game.Data;

/// <summary>How many permanent upgrades the player has bought for each statistic of one unit kind, each 0 to 10.</summary>
public class UnitUpgradeData
{
    public const int MaxLevel = 10;

    public string UnitID = "";

    public int Health;

    public int Damage;

    public int AttackSpeed;

    public int Range;

    public int Critical;
}
