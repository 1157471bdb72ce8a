namespace LastLine.Game.Services;

/// <summary>The ad policy's memory for one running game: each engine counts from its own launch.</summary>
public sealed class AdPacing
{
    /// <summary>Game-clock time the next interstitial waits its spacing from.</summary>
    public float LastAdTime { get; set; }
}
