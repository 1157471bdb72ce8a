namespace LastLine.Game.Data;

/// <summary>One zombie of a sequence: its kind and the lane it enters on (lanes count from 1).</summary>
public class EnemyAtSequence
{
    public string EnemyID = "";

    public int Lane;
}
