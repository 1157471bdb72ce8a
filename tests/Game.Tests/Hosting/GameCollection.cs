namespace LastLine.Game.Tests.Hosting;

/// <summary>Tests that run the game share its static registry, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "Game";
}
