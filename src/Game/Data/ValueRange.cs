using System.Globalization;

namespace LastLine.Game.Data;

/// <summary>The values a number of a content table may hold: finite, from <see cref="Min"/> (or above it) to <see cref="Max"/>.</summary>
public sealed record ValueRange(double Min, double Max, bool AboveMin)
{
    /// <summary>
    /// The most a count may be that play keeps adding to (gold, quest progress, rewards, losses): far
    /// below an int's limit, so that no sum in play overflows, and far above what a level or quest needs.
    /// </summary>
    public const int MaxCount = 1_000_000;

    public static ValueRange From(double min, double max) => new(min, max, false);

    public static ValueRange Above(double min, double max) => new(min, max, true);

    /// <summary>False for NaN and the infinities too, since <see cref="Max"/> is finite.</summary>
    public bool Contains(double value) => (AboveMin ? value > Min : value >= Min) && value <= Max;

    public override string ToString() =>
        AboveMin ? $"above {Text(Min)} and at most {Text(Max)}"
        : Min == Max ? Text(Min)
        : $"from {Text(Min)} to {Text(Max)}";

    public static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);
}
