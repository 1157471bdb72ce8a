using System.Globalization;

namespace LastLine.Game.Progress;

/// <summary>The score of an endless battle: the waves survived first, the zombies killed to part equal waves.</summary>
public readonly record struct EndlessScore(int Waves, int Kills)
{
    public bool IsHigherThan(EndlessScore other) => Waves > other.Waves || (Waves == other.Waves && Kills > other.Kills);

    /// <summary>"12 waves, 340 kills", as the map and the result show it.</summary>
    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Waves} {(Waves == 1 ? "wave" : "waves")}, {Kills} {(Kills == 1 ? "kill" : "kills")}");
}
