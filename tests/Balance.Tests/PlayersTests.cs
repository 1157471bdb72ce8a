/*
 * Checks that Players.PlayAll returns results in the order of the seeds when players run side by
 * side, and that a player's exception reaches the caller unchanged.
 */
namespace LastLine.Balance.Tests;

/// <summary>The runner alone, with stand-in players that touch no game.</summary>
public sealed class PlayersTests
{
    private static readonly EndlessRun noEndless = new(0, 0, 0, false, 0, 0, 0, []);

    [Fact]
    public void PlayersSideBySideComeBackInTheSeedsOrderThoughTheLastFinishFirst()
    {
        int[] seeds = [1, 2, 3, 4];

        var played = Players.PlayAll(seeds, atOnce: seeds.Length, seed =>
        {
            // Seed 1 sleeps 90 ms and seed 4 not at all, so with four at once they tend to finish
            // in reverse.
            Thread.Sleep((seeds.Length - seed) * 30);
            return new PlayerRuns(seed, [], noEndless);
        });

        Assert.Equal(seeds, played.Select(runs => runs.Seed));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void APlayerThatFailsStopsTheRunWithItsOwnExceptionNotAWrapper(int atOnce)
    {
        // Assert.Throws accepts only the exact type, so an AggregateException around the player's
        // own exception would fail here.
        var error = Assert.Throws<InvalidDataException>(() => Players.PlayAll([1, 2, 3], atOnce, seed =>
            seed == 2 ? throw new InvalidDataException("seed 2 broke") : new PlayerRuns(seed, [], noEndless)));

        Assert.Equal("seed 2 broke", error.Message);
    }
}
