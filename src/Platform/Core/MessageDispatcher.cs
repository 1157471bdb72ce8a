using System.Collections.Concurrent;
using System.Reflection;

namespace LastLine.Platform.Core;

/// <summary>
/// Delivers named messages and named calls. Each (type, name) pair is looked up by reflection once
/// and bound to a delegate over the method itself (no code is compiled at run time), so later
/// deliveries cost a dictionary read and a call. A handler takes no argument or exactly one; the
/// one-argument form receives the message argument, a missing argument to a value parameter being
/// that type's default. What a handler returns is dropped.
/// </summary>
public static class MessageDispatcher
{
    private static readonly ConcurrentDictionary<(Type, string), Action<Component, object?>?> handlers = new();

    private static readonly MethodInfo withoutArgument = Adapter(nameof(WithoutArgument));
    private static readonly MethodInfo withoutArgumentReturning = Adapter(nameof(WithoutArgumentReturning));
    private static readonly MethodInfo withArgument = Adapter(nameof(WithArgument));
    private static readonly MethodInfo withArgumentReturning = Adapter(nameof(WithArgumentReturning));

    /// <summary>Delivers <paramref name="message"/> to every component of an active object that handles it.</summary>
    /// <returns>How many handlers ran.</returns>
    public static int Send(GameObject target, string message, object? argument)
    {
        if (!target.IsAlive || !target.ActiveInHierarchy)
        {
            return 0;
        }

        var delivered = 0;
        var list = target.Components;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed || HandlerFor(c.GetType(), message) is not { } handler)
            {
                continue;
            }

            handler(c, argument);
            delivered++;
        }

        return delivered;
    }

    /// <summary>The bound call of the operation <paramref name="name"/> on <paramref name="type"/>, or none if it has no such operation.</summary>
    public static Action<Component, object?>? HandlerFor(Type type, string name) =>
        handlers.GetOrAdd((type, name), static key => Bind(key.Item1, key.Item2));

    /// <remarks>
    /// The delegate is open over the instance, so a virtual method is called virtually, as a direct
    /// call would be; the adapter of the method's shape casts the component and the argument to the
    /// method's own types.
    /// </remarks>
    private static Action<Component, object?>? Bind(Type type, string name)
    {
        if (FindMethod(type, name) is not { } method)
        {
            return null;
        }

        var parameters = method.GetParameters();
        var returns = method.ReturnType != typeof(void);
        Type[] types = (parameters.Length, returns) switch
        {
            (0, false) => [method.DeclaringType!],
            (0, true) => [method.DeclaringType!, method.ReturnType],
            (_, false) => [method.DeclaringType!, parameters[0].ParameterType],
            _ => [method.DeclaringType!, parameters[0].ParameterType, method.ReturnType],
        };
        var adapter = (parameters.Length, returns) switch
        {
            (0, false) => withoutArgument,
            (0, true) => withoutArgumentReturning,
            (_, false) => withArgument,
            _ => withArgumentReturning,
        };
        return (Action<Component, object?>)adapter.MakeGenericMethod(types).Invoke(null, [method])!;
    }

    private static Action<Component, object?> WithoutArgument<TComponent>(MethodInfo method)
    {
        var call = method.CreateDelegate<Action<TComponent>>();
        return (component, _) => call((TComponent)(object)component);
    }

    private static Action<Component, object?> WithoutArgumentReturning<TComponent, TResult>(MethodInfo method)
    {
        var call = method.CreateDelegate<Func<TComponent, TResult>>();
        return (component, _) => call((TComponent)(object)component);
    }

    private static Action<Component, object?> WithArgument<TComponent, TArgument>(MethodInfo method)
    {
        var call = method.CreateDelegate<Action<TComponent, TArgument>>();
        return (component, argument) => call((TComponent)(object)component, Argument<TArgument>(argument));
    }

    private static Action<Component, object?> WithArgumentReturning<TComponent, TArgument, TResult>(MethodInfo method)
    {
        var call = method.CreateDelegate<Func<TComponent, TArgument, TResult>>();
        return (component, argument) => call((TComponent)(object)component, Argument<TArgument>(argument));
    }

    /// <summary>The argument as the parameter's type; a missing argument becomes a value type's default rather than a crash.</summary>
    private static TArgument Argument<TArgument>(object? argument) => argument is null ? default! : (TArgument)argument;

    private static MethodInfo Adapter(string name) =>
        typeof(MessageDispatcher).GetMethod(name, BindingFlags.Static | BindingFlags.NonPublic)!;

    private static MethodInfo? FindMethod(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name == name && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition)
                {
                    return m.GetBaseDefinition() is { } baseDefinition && baseDefinition.IsVirtual ? baseDefinition : m;
                }
            }
        }

        return null;
    }
}
