namespace LastLine.Game.Battle.Field;

/// <summary>
/// The vertical band the lanes' centre lines share, in the units of the lane root's parent: the first
/// lane may lie no higher than <see cref="Top"/> and the last no lower than <see cref="Bottom"/>. Fewer
/// lanes spread out up to <see cref="MaxSpacing"/> apart and the block is centred in the band, so a
/// battle of three lanes fills the field as well as one of five; lanes never come closer than
/// <see cref="MinSpacing"/>, which caps how many fit.
/// </summary>
public readonly record struct LaneBand(float Top, float Bottom, float MinSpacing, float MaxSpacing)
{
    public int MaxLanes => 1 + (int)((Top - Bottom) / MinSpacing);

    /// <summary>Distance from one lane to the next when <paramref name="lanes"/> share the band.</summary>
    public float Spacing(int lanes) => lanes < 2 ? 0 : Math.Min(MaxSpacing, (Top - Bottom) / (lanes - 1));

    /// <summary>The first lane's centre line: the block of <paramref name="lanes"/> sits midway in the band.</summary>
    public float FirstLaneY(int lanes) => ((Top + Bottom) / 2) + ((lanes - 1) * Spacing(lanes) / 2);

    /// <summary>Lane <paramref name="lane"/> (from 1) of <paramref name="lanes"/>.</summary>
    public float LaneY(int lane, int lanes) => FirstLaneY(lanes) - ((lane - 1) * Spacing(lanes));
}
