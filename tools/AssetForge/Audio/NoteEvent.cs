namespace LastLine.AssetForge.Audio;

/// <summary>One note or chord on the step grid of a loop (a step is a sixteenth note).</summary>
public sealed record NoteEvent(int Step, int Length, IReadOnlyList<double> Frequencies);
