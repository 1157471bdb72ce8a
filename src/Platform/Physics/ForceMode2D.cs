namespace LastLine.Platform.Physics;

public enum ForceMode2D
{
    /// <summary>A push over one physics step: changes velocity by force × step / mass.</summary>
    Force,

    /// <summary>An instant kick: changes velocity by force / mass.</summary>
    Impulse,
}
