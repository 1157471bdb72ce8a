using System.Numerics;

namespace LastLine.Platform.Particles;

/// <summary>One live particle, in world units.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;

    /// <summary>World units per local unit of the system when the particle was emitted.</summary>
    public float Scale;
}
