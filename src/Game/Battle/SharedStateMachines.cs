using System.Runtime.CompilerServices;
using LastLine.Platform.Animation;
using LastLine.Platform.Resources;

namespace LastLine.Game.Battle;

/// <summary>
/// The animation state machines of the templates, built once per resource library and then shared
/// by every object made from the same template: a machine holds only frames and timings (each
/// animator keeps its own place in it), and a busy battle makes a dozen bullets and zombies a second.
/// A machine whose build fails is not kept, so the next build reports the same fault.
/// </summary>
internal static class SharedStateMachines
{
    private static readonly ConditionalWeakTable<ResourceLibrary, Dictionary<(string Family, string Kind, string Look), AnimatorController>> byLibrary = [];

    /// <summary>
    /// The machine of <paramref name="kind"/> in <paramref name="look"/> of a family of templates (a
    /// texture root or a template path), built by <paramref name="build"/> the first time it is asked for.
    /// </summary>
    public static AnimatorController For(ResourceLibrary resources, string family, string kind, string look, Func<ResourceLibrary, string, string, AnimatorController> build)
    {
        var machines = byLibrary.GetOrCreateValue(resources);
        if (!machines.TryGetValue((family, kind, look), out var machine))
        {
            machine = build(resources, kind, look);
            machines[(family, kind, look)] = machine;
        }

        return machine;
    }
}
