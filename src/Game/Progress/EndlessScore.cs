using System.Globalization;

namespace LastLine.Game.Progress;

/// <summary>The score of an endless battle: the waves survived first, the zombies killed to part equal waves.</summary>
public readonly record struct EndlessScore(int Waves, int Kills)
{
    public bool IsHigherThan(EndlessScore other) => Waves > other.Waves || (Waves == other.Waves && Kills > other.Kills);

    /// <summary>"12 waves, 340 kills", as the result shows it.</summary>
    public override string ToString() => Text(", ");

    /// <summary>The waves and the kills with <paramref name="between"/> between them (a line break where the map's pad is narrow).</summary>
    public string Text(string between) =>
        string.Create(CultureInfo.InvariantCulture, $"{Waves} {(Waves == 1 ? "wave" : "waves")}{between}{Kills} {(Kills == 1 ? "kill" : "kills")}");
}
