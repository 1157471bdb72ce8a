namespace LastLine.AssetForge.Audio;

/// <summary>An echo on one part of a loop, its delay in steps of the grid.</summary>
public sealed record LoopEcho(double Steps, double Feedback, double Wet);
