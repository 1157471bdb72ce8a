namespace LastLine.Platform.Core;

/// <summary>
/// "Absent" in one word: no reference, or a reference to something destroyed. Registries and lanes
/// hold references across frames, so every such read goes through <c>Exists()</c>.
/// </summary>
public static class Alive
{
    public static bool Exists(this GameObject? target) => target is not null && target.IsAlive;

    public static bool Exists(this Component? target) => target is not null && target.IsAlive;

    /// <summary>The reference while it exists, else null, so a read through a slot can go on with <c>?.</c>.</summary>
    public static T? IfExists<T>(this T? target)
        where T : Component => target.Exists() ? target : null;
}
