using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace LastLine.Platform.Core;

/// <summary>
/// Delivers named messages and named calls. Each (type, name) pair is looked up by reflection once
/// and compiled to a delegate, so later deliveries cost a dictionary read and a call.
/// A handler takes no argument or exactly one; the one-argument form receives the message argument.
/// </summary>
public static class MessageDispatcher
{
    private static readonly ConcurrentDictionary<(Type, string), Action<Component, object?>?> handlers = new();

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

    /// <summary>The compiled call of the operation <paramref name="name"/> on <paramref name="type"/>, or none if it has no such operation.</summary>
    public static Action<Component, object?>? HandlerFor(Type type, string name) =>
        handlers.GetOrAdd((type, name), static key => Compile(key.Item1, key.Item2));

    private static Action<Component, object?>? Compile(Type type, string name)
    {
        var method = FindMethod(type, name);
        if (method is null)
        {
            return null;
        }

        var component = Expression.Parameter(typeof(Component), "component");
        var argument = Expression.Parameter(typeof(object), "argument");
        var instance = Expression.Convert(component, type);
        var parameters = method.GetParameters();
        Expression call = parameters.Length == 0
            ? Expression.Call(instance, method)
            : Expression.Call(instance, method, ConvertArgument(argument, parameters[0].ParameterType));
        return Expression.Lambda<Action<Component, object?>>(call, component, argument).Compile();
    }

    private static Expression ConvertArgument(ParameterExpression argument, Type parameterType)
    {
        if (!parameterType.IsValueType)
        {
            return Expression.Convert(argument, parameterType);
        }

        // A missing argument becomes the parameter type's default rather than a crash.
        return Expression.Condition(
            Expression.Equal(argument, Expression.Constant(null)),
            Expression.Default(parameterType),
            Expression.Convert(argument, parameterType));
    }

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
