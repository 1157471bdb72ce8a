/*
 * Checks how DifficultyCurve rates a list of level difficulties by neighbour gaps, blocks and
 * slope.
 */
namespace LastLine.Balance.Tests;

public sealed class DifficultyCurveTests
{
    [Fact]
    public void ALevelIsOutOfLineWhenItStandsFarFromTheMeanOfItsNeighboursAndTheEndsHaveOneNeighbour()
    {
        var curve = new DifficultyCurve([10, 12, 40, 16, 18, 5]);

        // Level 2 gives 12 - (10 + 40) / 2 = -13; level 1 has one neighbour, so 10 - 12 = -2.
        Assert.Equal([-2, -13, 26, -13, 7.5, -13], curve.Residuals);
        Assert.Equal([2, 3, 4, 6], curve.OutOfLine);
        // This is the largest residual, at level 3, not the rise of 28 from 12 to 40.
        Assert.Equal(26, curve.LargestStep);
    }

    [Theory]
    [InlineData(new double[] { 10, 11, 12, 20, 21, 22 }, 3, true)]
    [InlineData(new double[] { 10, 30, 40, 20, 20, 25 }, 3, false)]
    [InlineData(new double[] { 40, 30, 20, 10 }, 2, false)]
    public void TheCurveRisesOnlyWhenItsSlopeIsPositiveAndEveryBlockIsHarderThanTheOneBefore(double[] difficulty, int blockSize, bool rises)
    {
        // The second case slopes upward by about 0.71 a level, yet its blocks fall from a mean of
        // 26.7 to 21.7.
        var curve = new DifficultyCurve(difficulty, blockSize);

        Assert.Equal(rises, curve.Rises);
    }

    [Fact]
    public void TheSlopeIsTheLeastSquaresGainPerLevel()
    {
        Assert.Equal(2.0, new DifficultyCurve([1, 3, 5, 7]).Slope, 6);
        Assert.Equal(0.0, new DifficultyCurve([5]).Slope);
    }
}
