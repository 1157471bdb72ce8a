namespace LastLine.Game.Data;

/// <summary>What a quest pays; both amounts grow by the same percent per collected step.</summary>
public class Reward
{
    public int Star;

    public int Gem;

    public float PercentIncreasePerStep;
}
