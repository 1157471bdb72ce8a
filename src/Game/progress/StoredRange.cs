using System.Text.RegularExpressions;

namespace LastLine.Game.Progress;

/// <summary>
/// The sane values of one family of stored whole numbers: the keys <see cref="Key"/> matches, in
/// the protected or the plain store, from <see cref="Min"/> to <see cref="Max"/>. <see cref="IsKnown"/>
/// says whether the thing a key names (a level, a quest) exists; a key naming nothing is removed.
/// </summary>
public sealed record StoredRange(Regex Key, bool IsProtected, int Min, Func<int> Max, Func<Match, bool>? IsKnown = null)
{
    /// <summary>The range as a log line shows it.</summary>
    public string Describe()
    {
        var max = Max();
        return max == int.MaxValue ? $"{Min} or more" : $"from {Min} to {max}";
    }
}
