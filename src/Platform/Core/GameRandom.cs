namespace LastLine.Platform.Core;

/// <summary>
/// The one random source of an engine; seeded so that a run can be replayed. It counts the samples it
/// has drawn since it was seeded, so that a replay can take it up where a recorded run stood
/// (<see cref="Resume"/>) without changing the numbers the run itself draws.
/// </summary>
public sealed class GameRandom(int seed)
{
    private Random random = new(seed);

    public int Seed { get; private set; } = seed;

    /// <summary>Samples drawn since the last seeding: one a number, two for a whole-number range wider than an int.</summary>
    public long Samples { get; private set; }

    public void Reseed(int seed)
    {
        random = new Random(seed);
        Seed = seed;
        Samples = 0;
    }

    /// <summary>Seeds with <paramref name="seed"/> and draws <paramref name="samples"/> samples: the state another source of that seed had after them.</summary>
    public void Resume(int seed, long samples)
    {
        Reseed(seed);
        for (var i = 0L; i < samples; i++)
        {
            random.NextDouble();
        }

        Samples = samples;
    }

    /// <summary>A whole number from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        // A seeded source draws two samples for a range wider than an int can count.
        Samples += (long)maxExclusive - minInclusive > int.MaxValue ? 2 : 1;
        return random.Next(minInclusive, maxExclusive);
    }

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public float Range(float min, float max) => min + (Value * (max - min));

    /// <summary>A number from 0 up to but not including 1.</summary>
    public float Value
    {
        get
        {
            Samples++;
            return (float)random.NextDouble();
        }
    }
}
