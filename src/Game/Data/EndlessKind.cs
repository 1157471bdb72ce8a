namespace LastLine.Game.Data;

/// <summary>A zombie kind of the endless waves: how often it is drawn against the others, from which wave on.</summary>
public class EndlessKind
{
    public string EnemyID = "";

    public float Weight;

    public int FromWave;
}
