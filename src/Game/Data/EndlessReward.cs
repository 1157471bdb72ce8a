namespace LastLine.Game.Data;

/// <summary>What an endless battle pays once at least <see cref="Waves"/> waves were survived.</summary>
public class EndlessReward
{
    public int Waves;

    public int Star;

    public int Gem;
}
