namespace LastLine.Platform.Core;

/// <summary>
/// "Absent" in one word: no reference, or a reference to something destroyed. Whatever holds
/// references across frames reads them through <c>Exists()</c>, or hands them out through
/// <c>IfExists()</c> so that its readers meet only living objects.
/// </summary>
public static class Alive
{
    public static bool Exists(this GameObject? target) => target is not null && target.IsAlive;

    public static bool Exists(this Component? target) => target is not null && target.IsAlive;

    /// <summary>The reference while it exists, else null, so a read through a slot can go on with <c>?.</c>.</summary>
    public static T? IfExists<T>(this T? target)
        where T : Component => target.Exists() ? target : null;
}
