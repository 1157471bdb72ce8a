namespace LastLine.Platform.Audio;

/// <summary>The two groups of sound a player sets a volume for: sound effects and the background music.</summary>
public enum AudioChannel
{
    Effects,
    Music,
}
