namespace LastLine.Game.Data;

/// <summary>The mine's effect values at the player's upgrade level of skill "01".</summary>
// Named as the rest of the game calls it, not by the house casing.
#pragma warning disable IDE1006
public class Skill_01_Data : SkillData
#pragma warning restore IDE1006
{
    public const float BaseDamage = 30;

    /// <summary>Hit points taken from the zombie that sets the mine off.</summary>
    public float Damage = BaseDamage;
}
