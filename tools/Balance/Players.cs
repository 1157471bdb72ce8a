using System.Runtime.ExceptionServices;

namespace LastLine.Balance;

/// <summary>
/// The scripted players, each on an engine of its own in this process and each on one thread from
/// start to end, at most a given number at once. Their progress and warnings go to this console.
/// </summary>
public static class Players
{
    /// <summary>
    /// How many play at once: one a core. Each engine keeps its own registry, so players side by side
    /// share nothing, and each result depends only on its seed.
    /// </summary>
    public static readonly int AtOnce = Environment.ProcessorCount;

    /// <summary>
    /// What <paramref name="play"/> gives for each of <paramref name="seeds"/>, in the seeds' order
    /// however the players finish; the first player to fail stops the run with its own exception.
    /// </summary>
    public static IReadOnlyList<PlayerRuns> PlayAll(IReadOnlyList<int> seeds, int atOnce, Func<int, PlayerRuns> play)
    {
        var played = new PlayerRuns[seeds.Count];
        try
        {
            Parallel.For(0, seeds.Count, new ParallelOptions { MaxDegreeOfParallelism = atOnce }, i => played[i] = play(seeds[i]));
        }
        catch (AggregateException failed)
        {
            ExceptionDispatchInfo.Capture(failed.InnerExceptions[0]).Throw();
        }

        return played;
    }

    /// <summary>One player's campaign and endless battle, telling the console of each level and of the endless battle as they end.</summary>
    public static PlayerRuns Play(int seed, string resources, int levels, string replays)
    {
        EndlessRun? endless = null;
        var runs = Campaign.Play(
            seed,
            resources,
            levels,
            run => Console.Error.WriteLine($"seed {seed}: level {run.Level} {(run.Won ? "won" : "LOST")} after {run.Attempts.Count} attempt(s)"),
            played =>
            {
                endless = played;
                Console.Error.WriteLine($"seed {seed}: endless battle, {played.WavesSurvived} waves survived, {played.Kills} kills");
            },
            replays);
        return new PlayerRuns(seed, runs, endless!);
    }
}
