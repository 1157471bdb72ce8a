namespace LastLine.AssetForge.Audio;

/// <summary>The three formant frequencies (Hz) that make a vowel.</summary>
public sealed record Formants(double F1, double F2, double F3);
