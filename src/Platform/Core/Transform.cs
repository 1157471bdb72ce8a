using System.Numerics;

namespace LastLine.Platform.Core;

/// <summary>
/// Position, scale and rotation of an object relative to its parent. World values are derived on
/// demand from the parent chain, so moving a parent moves its children with no bookkeeping.
/// Rotation is in degrees about the screen's z axis; z only orders depth and adds up unscaled.
/// </summary>
public sealed class Transform
{
    private readonly GameObject owner;

    internal Transform(GameObject owner) => this.owner = owner;

    public Vector3 LocalPosition { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public float LocalRotation { get; set; }

    public GameObject GameObject => owner;

    public Transform? Parent => owner.Parent?.Transform;

    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y)
        * Matrix3x2.CreateRotation(LocalRotation * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(LocalPosition.X, LocalPosition.Y);

    public Matrix3x2 WorldMatrix => Parent is { } parent ? LocalMatrix * parent.WorldMatrix : LocalMatrix;

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => Parent?.TransformPoint(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    /// <summary>World scale along x and y, the product of the scales up the parent chain.</summary>
    public Vector3 LossyScale => Parent is { } parent ? LocalScale * parent.LossyScale : LocalScale;

    /// <summary>World rotation in degrees.</summary>
    public float Rotation => LocalRotation + (Parent?.Rotation ?? 0);

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector2.Transform(new Vector2(local.X, local.Y), WorldMatrix);
        return new Vector3(p, local.Z + Position.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix3x2.Invert(WorldMatrix, out var inverse);
        var p = Vector2.Transform(new Vector2(world.X, world.Y), inverse);
        return new Vector3(p, world.Z - Position.Z);
    }

    /// <summary>Moves along one world axis only, keeping the others.</summary>
    public void SetWorldX(float x) => Position = Position with { X = x };

    public void SetWorldY(float y) => Position = Position with { Y = y };
}
