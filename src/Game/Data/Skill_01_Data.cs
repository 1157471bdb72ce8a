namespace LastLine.Game.Data;

/// <summary>The mine's effect values at the player's upgrade level of skill "01".</summary>
public class Skill_01_Data : SkillData
{
    public const float BaseDamage = 30;

    /// <summary>Hit points taken from the zombie that sets the mine off.</summary>
    public float Damage = BaseDamage;
}
