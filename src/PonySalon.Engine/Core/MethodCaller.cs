using System.Collections.Concurrent;
using System.Reflection;

namespace PonySalon.Engine;

/// <summary>Calls methods by name, as buttons, animation events and delayed calls do. Lookups are cached.</summary>
internal static class MethodCaller
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> NoArg = new();
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> OneArg = new();

    /// <summary>Calls the parameterless method; false when the type has none of that name.</summary>
    public static bool TryCall(object target, string methodName)
    {
        var method = NoArg.GetOrAdd((target.GetType(), methodName), static key => FindMethod(key.Item1, key.Item2, 0));
        if (method is null)
        {
            return false;
        }
        Invoke(target, method, null);
        return true;
    }

    /// <summary>Calls a parameterless method, or a one-parameter one that accepts <paramref name="argument"/>.</summary>
    public static bool TryCall(object target, string methodName, object? argument)
    {
        var one = OneArg.GetOrAdd((target.GetType(), methodName), static key => FindMethod(key.Item1, key.Item2, 1));
        if (one is not null && (argument is null ? !one.GetParameters()[0].ParameterType.IsValueType : one.GetParameters()[0].ParameterType.IsInstanceOfType(argument)))
        {
            Invoke(target, one, [argument]);
            return true;
        }
        return TryCall(target, methodName);
    }

    public static bool Has(Type type, string methodName) =>
        NoArg.GetOrAdd((type, methodName), static key => FindMethod(key.Item1, key.Item2, 0)) is not null;

    private static void Invoke(object target, MethodInfo method, object?[]? args)
    {
        try
        {
            method.Invoke(target, args);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // One failing handler must not take the frame down with it.
            Debug.LogError($"{target.GetType().Name}.{method.Name}: {e.InnerException.GetType().Name}: {e.InnerException.Message}");
        }
    }

    private static MethodInfo? FindMethod(Type type, string name, int parameterCount)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(AnyInstance | BindingFlags.DeclaredOnly))
            {
                if (m.Name == name && m.GetParameters().Length == parameterCount && !m.ContainsGenericParameters)
                {
                    return m;
                }
            }
        }
        return null;
    }
}
