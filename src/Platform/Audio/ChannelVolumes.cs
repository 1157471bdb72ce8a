namespace LastLine.Platform.Audio;

/// <summary>The master volume of each <see cref="AudioChannel"/>, as an audio backend keeps them: 1 until set, always in [0, 1].</summary>
public sealed class ChannelVolumes
{
    private readonly float[] volumes = [1f, 1f];

    public float this[AudioChannel channel]
    {
        get => volumes[(int)channel];
        set => volumes[(int)channel] = Math.Clamp(value, 0f, 1f);
    }
}
