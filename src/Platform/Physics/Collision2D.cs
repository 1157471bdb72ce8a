using LastLine.Platform.Core;

namespace LastLine.Platform.Physics;

/// <summary>A solid contact that began, as seen from one side: <see cref="Collider"/> is the other side's collider.</summary>
public readonly record struct Collision2D(Collider2D Collider, Collider2D OtherCollider)
{
    public GameObject GameObject => Collider.GameObject;
}
