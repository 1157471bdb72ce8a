namespace LastLine.Game.Data;

/// <summary>The air strike's effect values at the player's upgrade level of skill "03".</summary>
public class Skill_03_Data : SkillData
{
    public const float BaseRange = 40;
    public const float BaseDamage = 40;

    /// <summary>Horizontal scale of the target marker.</summary>
    public float Range = BaseRange;

    /// <summary>Hit points taken from each zombie caught by a rocket's blast.</summary>
    public float Damage = BaseDamage;
}
