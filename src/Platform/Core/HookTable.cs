using System.Collections.Concurrent;
using System.Reflection;

namespace LastLine.Platform.Core;

/// <summary>Which per-frame hooks a component type overrides, found once per type so empty hooks cost nothing.</summary>
internal sealed record HookTable(bool HasUpdate, bool HasLateUpdate)
{
    private static readonly ConcurrentDictionary<Type, HookTable> cache = new();

    public static HookTable For(Type type) => cache.GetOrAdd(type, static t => new HookTable(Overrides(t, "Update"), Overrides(t, "LateUpdate")));

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
