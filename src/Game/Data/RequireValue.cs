namespace LastLine.Game.Data;

/// <summary>What a quest asks for, and how much more each collected step asks.</summary>
public class RequireValue
{
    public int Value;

    public float PercentIncreasePerStep;
}
