using System.Text.RegularExpressions;

namespace LastLine.Game.Progress;

/// <summary>
/// The sane values of one family of stored whole numbers: the keys <see cref="Key"/> matches, in
/// the protected or the plain store, from <see cref="Min"/> to <see cref="Max"/>. <see cref="IsKnown"/>
/// says whether the thing a key names (a level, a quest) exists; a key naming nothing is removed.
/// A value out of range is clamped into it, or set to <see cref="OutOfRange"/> where clamping would
/// change what it means: the game reads every value of a switch but one as on, or as off, whichever
/// side of the range it lies, and the value set keeps that reading.
/// </summary>
public sealed record StoredRange(Regex Key, bool IsProtected, int Min, Func<int> Max, Func<Match, bool>? IsKnown = null, int? OutOfRange = null)
{
    /// <summary>The sane value for <paramref name="value"/>: itself when in range.</summary>
    public int SaneValue(int value)
    {
        var max = Math.Max(Min, Max());
        return value >= Min && value <= max ? value : OutOfRange ?? Math.Clamp(value, Min, max);
    }

    /// <summary>The range as a log line shows it.</summary>
    public string Describe()
    {
        var max = Max();
        return (Min, max) switch
        {
            (_, int.MaxValue) => $"{Min} or more",
            (int.MinValue, _) => $"{max} or less",
            _ => $"from {Min} to {max}",
        };
    }
}
