namespace LastLine.Platform.Particles;

/// <summary>Emits <paramref name="Count"/> particles at once, <paramref name="Time"/> seconds into each play.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
