namespace LastLine.AssetForge.Audio;

/// <summary>The basic oscillator shapes; Pulse is a 25 % square, the thinner "chip" tone.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
    Pulse,
}
