namespace LastLine.Game.Data;

/// <summary>The freeze's effect values at the player's upgrade level of skill "02".</summary>
public class Skill_02_Data : SkillData
{
    public const float BaseFreezeTime = 2;
    public const float BaseRaridus = 25;

    /// <summary>Seconds a frozen zombie stays frozen.</summary>
    public float FreezeTime = BaseFreezeTime;

    /// <summary>Size of the freeze: the scale of the freeze object; divided by 100, less 0.08, the radius of the area in world units.</summary>
    public float Raridus = BaseRaridus;
}
