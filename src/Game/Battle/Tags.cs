namespace LastLine.Game.Battle;

/// <summary>The tags the battle tells its characters apart by: lanes are searched by them and contacts checked against them.</summary>
public static class Tags
{
    public const string Unit = "Unit";

    public const string Enemy = "Enemy";

    /// <summary>A zombie's striking part: a unit is hurt only by contacts with it.</summary>
    public const string WeaponEnemy = "WeaponEnemy";
}
