namespace LastLine.Game.Replays;

/// <summary>How a recorded battle ended, as its file and its name say it.</summary>
public static class ReplayResults
{
    public const string Won = "won";
    public const string Lost = "lost";
    public const string Left = "left";
}
