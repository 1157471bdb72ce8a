namespace LastLine.Platform.Core;

/// <summary>
/// "Absent" in one word: no reference, or a reference to something destroyed. Registries and lanes
/// hold references across frames, so every such read goes through <c>Exists()</c>.
/// </summary>
public static class Alive
{
    public static bool Exists(this GameObject? target) => target is not null && target.IsAlive;

    public static bool Exists(this Component? target) => target is not null && target.IsAlive;
}
