namespace LastLine.Game.Core;

/// <summary>The store the game is published on; it decides which store page the rating dialog opens.</summary>
public enum Platform
{
    Android = 0,
    iOS = 1,
}
