namespace LastLine.AssetForge.Audio;

/// <summary>Which output of the state-variable filter to take.</summary>
public enum FilterMode
{
    LowPass,
    BandPass,
    HighPass,
}
