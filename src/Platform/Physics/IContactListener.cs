namespace LastLine.Platform.Physics;

/// <summary>
/// A component that hears the contacts its object's colliders begin; the world calls it after the
/// step that found them. Each hook is optional.
/// </summary>
public interface IContactListener
{
    /// <summary>A trigger contact began with <paramref name="other"/>, the other side's collider.</summary>
    void OnTriggerEnter2D(Collider2D other)
    {
    }

    /// <summary>A solid contact began, seen from this side.</summary>
    void OnCollisionEnter2D(Collision2D collision)
    {
    }
}
