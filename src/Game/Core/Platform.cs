namespace LastLine.Game.Core;

/// <summary>The store the game is published on; it decides which store page the rating dialog opens.</summary>
/// <remarks>
/// Outside this namespace the plain name <c>Platform</c> means the engine's namespace
/// <c>LastLine.Platform</c>; write <c>Core.Platform</c> there.
/// </remarks>
public enum Platform
{
    Android = 0,
    iOS = 1,
}
