using System.Numerics;
using LastLine.Platform.Core;

namespace LastLine.Platform.Physics;

/// <summary>A body moved by the physics step: gravity and pushes change its velocity, the velocity moves its object.</summary>
public sealed class Rigidbody2D : Component
{
    private Vector2 pendingForce;

    public Vector2 Velocity { get; set; }

    /// <summary>Multiplier of the world's gravity; 0 floats.</summary>
    public float GravityScale { get; set; } = 1f;

    public float Mass { get; set; } = 1f;

    /// <summary>A kinematic body is moved only by code; it still makes contacts.</summary>
    public bool IsKinematic { get; set; }

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (mode == ForceMode2D.Impulse)
        {
            Velocity += force / Mass;
        }
        else
        {
            pendingForce += force;
        }
    }

    internal void Integrate(Vector2 gravity, float dt)
    {
        if (IsKinematic)
        {
            pendingForce = Vector2.Zero;
            return;
        }

        Velocity += (gravity * GravityScale) * dt + pendingForce * dt / Mass;
        pendingForce = Vector2.Zero;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X + Velocity.X * dt, p.Y + Velocity.Y * dt, p.Z);
    }

    protected internal override void Awake() => Engine.Physics.Add(this);
}
