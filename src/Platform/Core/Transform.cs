using System.Numerics;

namespace LastLine.Platform.Core;

/// <summary>
/// Position, scale and rotation of an object relative to its parent. World values are derived from
/// the parent chain and kept until a local value up the chain changes, so moving a parent moves its
/// children with no bookkeeping by the caller and reading them again costs nothing.
/// Rotation is in degrees about the screen's z axis; z only orders depth and adds up unscaled.
/// </summary>
public sealed class Transform
{
    private readonly GameObject owner;
    private Vector3 localPosition;
    private Vector3 localScale = Vector3.One;
    private float localRotation;

    // The world values as of the last read, valid while not stale. A stale transform has only stale
    // descendants, so marking stops where it meets one that is stale already.
    private bool stale = true;
    private Matrix3x2 worldMatrix;
    private Vector3 position;
    private Vector3 lossyScale;
    private float rotation;

    internal Transform(GameObject owner) => this.owner = owner;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkStale();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkStale();
        }
    }

    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            MarkStale();
        }
    }

    public GameObject GameObject => owner;

    public Transform? Parent => owner.Parent?.Transform;

    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(localScale.X, localScale.Y)
        * Matrix3x2.CreateRotation(localRotation * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);

    public Matrix3x2 WorldMatrix
    {
        get
        {
            Refresh();
            return worldMatrix;
        }
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get
        {
            Refresh();
            return position;
        }

        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    /// <summary>World scale along x and y, the product of the scales up the parent chain.</summary>
    public Vector3 LossyScale
    {
        get
        {
            Refresh();
            return lossyScale;
        }
    }

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        get
        {
            Refresh();
            return rotation;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        var p = Vector2.Transform(new Vector2(local.X, local.Y), worldMatrix);
        return new Vector3(p, local.Z + position.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        Matrix3x2.Invert(worldMatrix, out var inverse);
        var p = Vector2.Transform(new Vector2(world.X, world.Y), inverse);
        return new Vector3(p, world.Z - position.Z);
    }

    /// <summary>Moves along one world axis only, keeping the others.</summary>
    public void SetWorldX(float x) => Position = Position with { X = x };

    public void SetWorldY(float y) => Position = Position with { Y = y };

    /// <summary>The parent changed: every world value of this object and its descendants must be derived again.</summary>
    internal void MarkStale()
    {
        if (stale)
        {
            return;
        }

        stale = true;
        var children = owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Transform.MarkStale();
        }
    }

    private void Refresh()
    {
        if (!stale)
        {
            return;
        }

        if (Parent is { } parent)
        {
            parent.Refresh();
            worldMatrix = LocalMatrix * parent.worldMatrix;
            var p = Vector2.Transform(new Vector2(localPosition.X, localPosition.Y), parent.worldMatrix);
            position = new Vector3(p, localPosition.Z + parent.position.Z);
            lossyScale = localScale * parent.lossyScale;
            rotation = localRotation + parent.rotation;
        }
        else
        {
            worldMatrix = LocalMatrix;
            position = localPosition;
            lossyScale = localScale;
            rotation = localRotation;
        }

        stale = false;
    }
}
