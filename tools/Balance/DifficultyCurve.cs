namespace LastLine.Balance;

/// <summary>
/// The shape of the difficulty over the levels. A level is out of line when it stands more than
/// <see cref="Tolerance"/> points above or below the mean of its two neighbours (the first and the
/// last level against their one neighbour); the curve rises when its least-squares slope is
/// positive and each block of ten levels (<see cref="BlockSize"/>) is on average harder than the block before.
/// </summary>
public sealed class DifficultyCurve
{
    public const double Tolerance = 12;
    public const int DefaultBlockSize = 10;

    public DifficultyCurve(IReadOnlyList<double> difficulty, int blockSize = DefaultBlockSize)
    {
        Values = difficulty;
        BlockSize = blockSize;
        Residuals = [.. Enumerable.Range(0, difficulty.Count).Select(Residual)];
        Blocks = [.. difficulty.Chunk(blockSize).Select(block => block.Average())];
        Slope = LeastSquaresSlope(difficulty);
    }

    public IReadOnlyList<double> Values { get; }

    public int BlockSize { get; }

    /// <summary>Per level, its difficulty less the mean of its neighbours'.</summary>
    public IReadOnlyList<double> Residuals { get; }

    /// <summary>Mean difficulty of each block of ten levels.</summary>
    public IReadOnlyList<double> Blocks { get; }

    /// <summary>Difficulty points gained per level, by least squares.</summary>
    public double Slope { get; }

    public bool Rises => Slope > 0 && Blocks.Zip(Blocks.Skip(1)).All(pair => pair.Second > pair.First);

    /// <summary>The levels (1-based) out of line with their neighbours.</summary>
    public IEnumerable<int> OutOfLine => Residuals.Select((residual, i) => (residual, level: i + 1)).Where(r => Math.Abs(r.residual) > Tolerance).Select(r => r.level);

    public double LargestStep => Residuals.Count == 0 ? 0 : Residuals.Max(Math.Abs);

    private double Residual(int i)
    {
        var neighbours = new[] { i - 1, i + 1 }.Where(n => n >= 0 && n < Values.Count).Select(n => Values[n]).ToList();
        return neighbours.Count == 0 ? 0 : Values[i] - neighbours.Average();
    }

    private static double LeastSquaresSlope(IReadOnlyList<double> values)
    {
        if (values.Count < 2)
        {
            return 0;
        }

        var meanX = (values.Count - 1) / 2.0;
        var meanY = values.Average();
        var covariance = values.Select((y, x) => (x - meanX) * (y - meanY)).Sum();
        var variance = values.Select((_, x) => (x - meanX) * (x - meanX)).Sum();
        return covariance / variance;
    }
}
