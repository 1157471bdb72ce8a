/*
 * Checks Master.IncreaseValues by worked numbers: 100 grown twice by 10 percent is 121, 5.25
 * rounds to the even 5.2, and a negative count of steps leaves the value ungrown but still
 * rounded.
 */
using LastLine.Game.Core;

namespace LastLine.Game.Tests.Core;

public sealed class GrowthTests
{
    [Theory]
    [InlineData(100f, 2, 10f, 121f)]
    [InlineData(5f, 1, 5f, 5.2f)]
    [InlineData(10f, 10, 3.5f, 14.1f)]
    [InlineData(5f, 100, 3.5f, 156f)]
    [InlineData(0.25f, 0, 50f, 0.2f)]
    [InlineData(0.75f, 0, 50f, 0.8f)]
    [InlineData(-0.25f, 0, 50f, -0.2f)]
    [InlineData(7.04f, -3, 50f, 7f)]
    [InlineData(80f, 1, -25f, 60f)]
    public void GrowthCompoundsPerStepAndRoundsToOneDecimalWithTiesToEven(float value, int times, float percent, float expected)
    {
        Assert.Equal(expected, Master.IncreaseValues(value, times, percent), 4);
    }
}
